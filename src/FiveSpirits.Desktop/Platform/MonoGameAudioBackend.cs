using FiveSpirits.Engine;
using Microsoft.Xna.Framework.Audio;

namespace FiveSpirits.Desktop;

/// <summary>
/// Plays clips through MonoGame. A short clip's sound is decoded once and kept in its HostHandle;
/// a long one (music) is streamed from its file while it plays. A clip that cannot be read is
/// logged once and stays silent; the game goes on.
/// </summary>
internal sealed class MonoGameAudioBackend : IAudioBackend
{
    private static readonly object Unplayable = new();

    /// <summary>The real backend when the machine can play sound; otherwise the silent one, with one warning.</summary>
    public static IAudioBackend Create(GameTime time)
    {
        if (SoundDevice.Absent(out var why))
        {
            Log.Warning("no sound device (" + why + "); the game runs silent");
            return new SilentAudioBackend(time);
        }
        try
        {
            // Touching the mixer starts the audio device; MonoGame throws here when there is none.
            using var probe = new SoundEffect(new byte[4], 44100, AudioChannels.Mono);
            return new MonoGameAudioBackend();
        }
        catch (Exception e)
        {
            Log.Warning("no sound device (" + Describe(e) + "); the game runs silent");
            return new SilentAudioBackend(time);
        }
    }

    /// <summary>Sounds dropped because every voice of the sound library was busy.</summary>
    internal int DroppedCount { get; private set; }

    /// <summary>Clips at least this long are streamed rather than held decoded.</summary>
    public const float StreamedSeconds = 8;

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        if (clip.Length >= StreamedSeconds && clip.HostHandle is null && Stream(clip, volume, loop) is { } streamed) return streamed;
        if (Load(clip) is not SoundEffect sound) return SilentVoice.Instance;
        try
        {
            var instance = sound.CreateInstance();
            instance.IsLooped = loop;
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            instance.Play();
            return new Voice(instance);
        }
        catch (Exception e) when (e is InstancePlayLimitException or InvalidOperationException)
        {
            DroppedCount++;
            return SilentVoice.Instance; // too many voices at once: this one is dropped
        }
    }

    private IAudioVoice? Stream(AudioClip clip, float volume, bool loop)
    {
        try
        {
            return StreamingVoice.TryStart(clip, volume, loop);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ResourceException)
        {
            Log.Error("cannot load sound " + clip.FilePath + ": " + e.Message);
            clip.HostHandle = Unplayable;
            return SilentVoice.Instance;
        }
        catch (Exception e) when (e is InstancePlayLimitException or InvalidOperationException)
        {
            DroppedCount++;
            return SilentVoice.Instance;
        }
    }

    private static object Load(AudioClip clip)
    {
        if (clip.HostHandle is { } handle) return handle;
        try
        {
            clip.HostHandle = SoundEffect.FromFile(clip.FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or
                                      InvalidOperationException or NotSupportedException)
        {
            Log.Error("cannot load sound " + clip.FilePath + ": " + e.Message);
            clip.HostHandle = Unplayable;
        }
        return clip.HostHandle;
    }

    private static string Describe(Exception e) =>
        e is TypeInitializationException { InnerException: { } inner } ? Describe(inner) : e.GetType().Name + ": " + e.Message;

    private sealed class Voice(SoundEffectInstance instance) : IAudioVoice
    {
        public float Volume
        {
            get => instance.Volume;
            set => instance.Volume = Math.Clamp(value, 0f, 1f);
        }

        public bool IsPlaying => !instance.IsDisposed && instance.State == SoundState.Playing;

        public void Stop()
        {
            if (!instance.IsDisposed) instance.Stop();
        }
    }

    private sealed class SilentVoice : IAudioVoice
    {
        public static readonly SilentVoice Instance = new();

        public float Volume { get; set; }

        public bool IsPlaying => false;

        public void Stop()
        {
        }
    }
}
