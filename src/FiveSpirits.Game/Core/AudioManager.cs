using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// Music and sound effects: one looping track on the root's own source, any number of effects
/// at once, each on a short-lived source of its own. Start-up hands it the root's source and
/// preloads the clips; the four settings are remembered between runs.
/// </summary>
public partial class AudioManager
{
    public bool MusicOn = true;
    public bool SfxOn = true;
    public float MusicVolume = DefaultMusicVolume;
    public float SfxVolume = DefaultSfxVolume;

    private AudioSource? _backgroundMusic;
    private readonly List<AudioSource> _loopingSounds = [];

    public Dictionary<string, AudioClip> BGMusicClipDic = [];
    public Dictionary<string, AudioClip> SEClipDic = [];

    // The track the current screen asked for, so switching the music back on plays that one.
    private AudioClip? _requestedMusic;

    /// <summary>The music plays on the root's source, which lives across every scene.</summary>
    public void SetBackgroundMusicSource(AudioSource? source) => _backgroundMusic = source;

    public AudioSource? BackgroundMusic => _backgroundMusic;

    public void Init()
    {
        foreach (var path in new[] { ConstString.BGStartPanel, ConstString.BGMainMenuPanel, ConstString.BGMainGamePanel, ConstString.BGBossBG })
            Preload(BGMusicClipDic, path);
        Preload(SEClipDic, ConstString.SEEliminate1);
        LoadSoundSettings();
    }

    // A missing clip is logged by the store and left out: that sound stays silent.
    private static void Preload(Dictionary<string, AudioClip> into, string path)
    {
        if (ResourceStore.Of(World.Current).LoadAudioClip(path) is { } clip) into[path] = clip;
    }

    public virtual void PlayBackgroundMusic(string clipPath) => StartMusic(ResourceStore.Of(World.Current).LoadAudioClip(clipPath));

    public virtual void PlayBackgroundMusicByDic(string name)
    {
        if (!BGMusicClipDic.TryGetValue(name, out var clip))
        {
            WarnOnce(name);
            return;
        }
        StartMusic(clip);
    }

    private void StartMusic(AudioClip? clip)
    {
        if (clip is null) return;
        _requestedMusic = clip;
        if (!MusicOn || _backgroundMusic is not { IsDestroyed: false } source) return;
        source.Stop();
        source.Clip = clip;
        source.Volume = MusicVolume;
        source.Loop = true;
        source.Mute = false;
        source.Play();
    }

    public void StopBGMusic()
    {
        // A stopped track is not brought back by switching the music on again.
        _requestedMusic = null;
        _backgroundMusic?.Stop();
    }

    public void SetMusicVolume(float value)
    {
        MusicVolume = ClampVolume(value);
        if (_backgroundMusic is not null) _backgroundMusic.Volume = MusicVolume;
        SaveSoundSettings();
    }

    // A volume out of range (NaN included) is pulled into 0..1.
    private static float ClampVolume(float value) => Math.Clamp(float.IsNaN(value) ? 0 : value, 0f, 1f);

    // Both sides set the flag and remember it.
    public virtual void SetMusic(bool status)
    {
        if (status) UnmuteBackgroundMusic();
        else MuteBackgroundMusic();
    }

    /// <summary>Music back on: the track of the current screen plays, even if it was asked for while the music was off.</summary>
    public virtual void UnmuteBackgroundMusic()
    {
        MusicOn = true;
        SaveSoundSettings();
        if (_backgroundMusic is not { IsDestroyed: false } source) return;
        source.Mute = false;
        if (_requestedMusic is { } wanted && (source.Clip != wanted || !source.IsPlaying)) StartMusic(wanted);
    }

    public virtual void MuteBackgroundMusic()
    {
        MusicOn = false;
        SaveSoundSettings();
        if (_backgroundMusic is not null) _backgroundMusic.Mute = true;
    }

    /// <summary>The click of a pressed button (every button of the screens' kit makes it).</summary>
    public void PlayButtonEffect() => PlaySound(ConstString.SEClick3);
}
