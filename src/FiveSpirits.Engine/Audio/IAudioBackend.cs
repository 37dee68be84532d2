namespace FiveSpirits.Engine;

/// <summary>Plays clips. The host supplies a real one; tests and machines without sound use the silent one.</summary>
public interface IAudioBackend
{
    /// <summary>Starts a clip; the voice is the handle to change or stop it.</summary>
    IAudioVoice Play(AudioClip clip, float volume, bool loop);
}

public interface IAudioVoice
{
    float Volume { get; set; }

    bool IsPlaying { get; }

    void Stop();
}
