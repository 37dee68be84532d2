using FiveSpirits.Desktop;
using FiveSpirits.Game;

// The game's start-up hook: the boot scene builds the game root, which moves on to the start scene.
return DesktopHost.Run(args, GameBoot.Start);
