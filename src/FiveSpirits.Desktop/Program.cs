using FiveSpirits.Desktop;

// The game's start-up hook: swap PlaceholderScene.Build for the game's boot scene builder.
return DesktopHost.Run(args, world =>
{
    if (FiveSpirits.Game.LaunchOptions.Current.Stage is { } stage) FiveSpirits.Game.DirectBattle.Boot(world, stage);
    else PlaceholderScene.Build(world);
});
