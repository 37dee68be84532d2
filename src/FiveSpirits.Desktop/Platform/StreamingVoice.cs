using FiveSpirits.Engine;
using Microsoft.Xna.Framework.Audio;

namespace FiveSpirits.Desktop;

/// <summary>
/// A long clip (music) read from its file a quarter second at a time as it plays, so no track is
/// ever held decoded whole. Looping seeks back to the first sample, without a gap.
/// </summary>
internal sealed class StreamingVoice : IAudioVoice
{
    private const double ChunkSeconds = 0.25;
    private const int QueuedChunks = 3;

    private readonly DynamicSoundEffectInstance _instance;
    private readonly FileStream _file;
    private readonly WavLayout _layout;
    private readonly bool _loop;
    private readonly byte[] _chunk;
    private long _read;
    private bool _ended;

    private StreamingVoice(WavLayout layout, FileStream file, bool loop)
    {
        _layout = layout;
        _file = file;
        _loop = loop;
        _chunk = new byte[Math.Max(layout.BlockAlign, (int)(layout.SampleRate * ChunkSeconds) * layout.BlockAlign)];
        _instance = new DynamicSoundEffectInstance(layout.SampleRate, layout.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
        _instance.BufferNeeded += (_, _) => Feed();
    }

    /// <summary>Streams 16-bit mono or stereo files; null for any other kind (played whole instead).</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="ResourceException">The file is not a PCM WAV file.</exception>
    public static StreamingVoice? TryStart(AudioClip clip, float volume, bool loop)
    {
        var layout = WavHeader.ReadLayout(clip.FilePath);
        if (layout.BitsPerSample != 16 || layout.Channels is not (1 or 2) || layout.DataBytes == 0) return null;
        var file = File.OpenRead(clip.FilePath);
        try
        {
            var voice = new StreamingVoice(layout, file, loop) { Volume = volume };
            file.Position = layout.DataStart;
            for (var i = 0; i < QueuedChunks; i++) voice.Feed();
            voice._instance.Play();
            return voice;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    public float Volume
    {
        get => _instance.IsDisposed ? 0 : _instance.Volume;
        set
        {
            if (!_instance.IsDisposed) _instance.Volume = Math.Clamp(value, 0f, 1f);
        }
    }

    public bool IsPlaying => !_instance.IsDisposed && _instance.State == SoundState.Playing && !(_ended && _instance.PendingBufferCount == 0);

    public void Stop()
    {
        if (_instance.IsDisposed) return;
        _instance.Stop();
        _instance.Dispose();
        _file.Dispose();
    }

    private void Feed()
    {
        if (_ended || _instance.IsDisposed) return;
        var filled = 0;
        try
        {
            while (filled < _chunk.Length)
            {
                if (_read >= _layout.DataBytes)
                {
                    if (!_loop) break;
                    _file.Position = _layout.DataStart;
                    _read = 0;
                }
                var want = (int)Math.Min(_chunk.Length - filled, _layout.DataBytes - _read);
                var got = _file.Read(_chunk, filled, want);
                if (got <= 0) break; // the file is shorter than its header says
                filled += got;
                _read += got;
            }
        }
        catch (IOException e)
        {
            Log.Error("cannot read sound " + _file.Name + ": " + e.Message);
            _ended = true;
        }
        filled -= filled % _layout.BlockAlign;
        if (filled > 0) _instance.SubmitBuffer(_chunk, 0, filled);
        if (filled < _chunk.Length && !_loop) _ended = true;
    }
}
