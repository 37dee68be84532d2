using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>Music and sound effects. Start-up hands it the root's own source for the music and preloads the clips.</summary>
public partial class AudioManager
{
    private AudioSource? _backgroundMusic;

    public Dictionary<string, AudioClip> BGMusicClipDic = [];
    public Dictionary<string, AudioClip> SEClipDic = [];

    /// <summary>The music plays on the root's source, which lives across every scene.</summary>
    public void SetBackgroundMusicSource(AudioSource? source) => _backgroundMusic = source;

    public AudioSource? BackgroundMusic => _backgroundMusic;

    public void Init()
    {
        foreach (var path in new[] { ConstString.BGStartPanel, ConstString.BGMainMenuPanel, ConstString.BGMainGamePanel, ConstString.BGBossBG })
            Preload(BGMusicClipDic, path);
        Preload(SEClipDic, ConstString.SEEliminate1);
    }

    // A missing clip is logged by the store and left out: that sound stays silent.
    private static void Preload(Dictionary<string, AudioClip> into, string path)
    {
        if (ResourceStore.Of(World.Current).LoadAudioClip(path) is { } clip) into[path] = clip;
    }
}
