using FiveSpirits.Desktop;
using FiveSpirits.Game;

// The game's start-up hook: the boot scene builds the game root, which moves on to the start
// scene; with --stage the battle of that stage follows at once.
return DesktopHost.Run(args, DirectBattle.StartGame);
