using FiveSpirits.Desktop;

// The game's start-up hook: swap PlaceholderScene.Build for the game's boot scene builder.
return DesktopHost.Run(args, PlaceholderScene.Build);
