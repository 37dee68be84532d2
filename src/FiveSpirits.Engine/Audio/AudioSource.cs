namespace FiveSpirits.Engine;

/// <summary>
/// Plays clips through the world's <see cref="IAudioBackend"/> (silence that keeps time when the
/// host gave none). Mute keeps the sound running at volume 0, so unmuting resumes where it is.
/// Disabling or destroying the source stops everything it plays.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<(IAudioVoice Voice, float Scale)> _oneShots = [];
    private IAudioVoice? _voice;
    private IAudioBackend? _silent;
    private float _volume = 1f;
    private bool _mute;

    public AudioClip? Clip { get; set; }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    /// <summary>Read when <see cref="Play"/> starts the clip.</summary>
    public bool Loop { get; set; }

    /// <summary>True while the clip or any one-shot is still sounding (muted counts as sounding).</summary>
    public bool IsPlaying => (_voice?.IsPlaying ?? false) || _oneShots.Exists(s => s.Voice.IsPlaying);

    /// <summary>Starts <see cref="Clip"/> from the beginning, replacing what the source played before.</summary>
    public void Play()
    {
        StopVoice();
        if (Clip is null || !CanPlay()) return;
        _voice = Start(Clip, EffectiveVolume(1f), Loop);
    }

    /// <summary>Plays a clip once over whatever is playing, at <see cref="Volume"/> times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        _oneShots.RemoveAll(s => !s.Voice.IsPlaying);
        if (clip is null || !CanPlay()) return;
        var scale = Math.Max(0f, volumeScale);
        var voice = Start(clip, EffectiveVolume(scale), loop: false);
        if (voice is not null) _oneShots.Add((voice, scale));
    }

    public void Stop()
    {
        StopVoice();
        foreach (var (voice, _) in _oneShots) voice.Stop();
        _oneShots.Clear();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    private bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        Log.Warning("Cannot play a disabled audio source on " + Node.Name);
        return false;
    }

    private IAudioVoice? Start(AudioClip clip, float volume, bool loop)
    {
        try
        {
            return Backend().Play(clip, volume, loop);
        }
        catch (Exception e)
        {
            // A sound device that fails is silence, never a stopped game.
            Log.Exception(e, "sound " + clip.Name + " could not be played");
            return null;
        }
    }

    private IAudioBackend Backend() =>
        World.GetService<IAudioBackend>() ?? (_silent ??= new SilentAudioBackend(World.Time));

    private float EffectiveVolume(float scale) => _mute ? 0f : _volume * scale;

    private void ApplyVolume()
    {
        if (_voice is not null) _voice.Volume = EffectiveVolume(1f);
        foreach (var (voice, scale) in _oneShots) voice.Volume = EffectiveVolume(scale);
    }

    private void StopVoice()
    {
        _voice?.Stop();
        _voice = null;
    }
}
