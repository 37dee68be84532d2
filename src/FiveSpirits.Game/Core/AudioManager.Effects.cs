/*
 * Plays sound effects, each on a temporary node with its own source. PlaySoundByDic looks only in
 * the preloaded clips, while PlaySound falls back to the resource store; both end in PlayEffect. A
 * one-shot node is destroyed after its clip's length, while a loop stays in _loopingSounds until
 * StopLoopingSound removes it.
 */
using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

public partial class AudioManager
{
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    /// <summary>The effects that loop until stopped.</summary>
    public IReadOnlyList<AudioSource> LoopingSounds => _loopingSounds;

    /// <summary>Plays a preloaded effect; an unknown name is logged once and stays silent.</summary>
    public virtual AudioSource? PlaySoundByDic(string name, bool loop = false)
    {
        if (!SEClipDic.TryGetValue(name, out var clip))
        {
            WarnOnce(name);
            return null;
        }
        return PlayEffect(clip, loop);
    }

    /// <summary>Plays an effect by its resource path; a missing clip leaves nothing behind.</summary>
    public virtual AudioSource? PlaySound(string sfxPath, bool loop = false)
    {
        var clip = SEClipDic.GetValueOrDefault(sfxPath) ?? ResourceStore.Of(World.Current).LoadAudioClip(sfxPath);
        if (clip is null)
        {
            WarnOnce(sfxPath);
            return null;
        }
        return PlayEffect(clip, loop);
    }

    private AudioSource? PlayEffect(AudioClip clip, bool loop)
    {
        // With effects off nothing is created and the caller gets null, even for a loop, so
        // switching effects on later does not start it.
        if (!SfxOn) return null;
        var root = GameManager.Instance?.Node;
        var world = root?.World ?? World.Current;
        var node = world.CreateNode("TempAudio", root);
        node.LocalPosition = Vector3.Zero;
        var source = node.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = SfxVolume;
        source.Loop = loop;
        source.Play();
        if (loop) _loopingSounds.Add(source);
        else world.Destroy(node, clip.Length);
        return source;
    }

    public virtual void StopLoopingSound(AudioSource? source)
    {
        // Accepts the null a play call returns when nothing started.
        if (source is null) return;
        _loopingSounds.Remove(source);
        if (!source.IsDestroyed) source.World.Destroy(source.Node);
    }

    public virtual void MuteAllSfx() => SetLoopingMute(true);

    public virtual void UnmuteAllSfx() => SetLoopingMute(false);

    /// <summary>
    /// Reaches only the loops running now and leaves SfxOn as it is; a loop started afterwards is
    /// not muted.
    /// </summary>
    private void SetLoopingMute(bool mute)
    {
        foreach (var source in _loopingSounds)
            if (!source.IsDestroyed) source.Mute = mute;
    }

    public virtual void SetSfx(bool status)
    {
        SfxOn = status;
        SaveSoundSettings();
    }

    /// <summary>
    /// Applies to effects started from now on; sources already playing keep their volume.
    /// </summary>
    public void SetSfxVolume(float value)
    {
        SfxVolume = ClampVolume(value);
        SaveSoundSettings();
    }

    private void WarnOnce(string name)
    {
        if (_warned.Add(name)) Log.Warning("没有找到音频 " + name);
    }
}
