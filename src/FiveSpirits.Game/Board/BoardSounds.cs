using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The board's one-shot sounds, played straight from the resource store (a missing clip or device is silence).</summary>
public static class BoardSounds
{
    public static void Play(string path)
    {
        var world = World.Current;
        if (world?.GetService<IAudioBackend>() is not { } audio) return;
        if (ResourceStore.Of(world).LoadAudioClip(path) is { } clip) audio.Play(clip, 1f, false);
    }
}
