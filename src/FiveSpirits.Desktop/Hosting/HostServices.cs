using FiveSpirits.Engine;

namespace FiveSpirits.Desktop;

/// <summary>The services the host gives every world before the game boots.</summary>
internal static class HostServices
{
    public static void Register(World world, DesktopOptions options)
    {
        world.SetService(new ResourceStore(AppPaths.ResourcesFolder));
        var audio = options.Headless ? new SilentAudioBackend(world.Time) : MonoGameAudioBackend.Create(world.Time);
        world.SetService<IAudioBackend>(audio);
        world.GetSystem<EventSystem>(); // pointer events reach the UI from the first frame
    }
}
