using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// The pictures of the screen one step ahead (the loading screen from the title, the main menu
/// from the loading screen), handed to the host to decode on its spare cores while the current
/// screen is up, so the next one's first frame does not stall on them. Headless there is no host
/// to do it and nothing is done.
/// </summary>
public static class NextScreenPictures
{
    /// <summary>Dispose once the next screen is made: what its first frame does not draw is then dropped.</summary>
    public static IDisposable? Preload(World world, string panelName) =>
        world.GetService<IPicturePreloader>() is { } preloader
            ? preloader.Preload(TemplateRegistry.Of(world).ShownPictures(ConstString.UIPanelPath + panelName))
            : null;
}
