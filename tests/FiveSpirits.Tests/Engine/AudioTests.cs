/*
 * Covers reading WAV files into clips and playing clips through an AudioSource. The loading tests
 * write small files into a temporary resource folder and check the clip, or the logged error. The
 * playback tests need no sound device: voices come from the silent backend, whose idea of time is
 * the world's manual clock, so advancing that clock is what ends a sound.
 */
using FiveSpirits.Engine;

namespace FiveSpirits.Tests.Engine;

public class AudioTests
{
    private readonly ManualClock _clock = new();
    private readonly World _world;

    public AudioTests() => _world = new World(_clock);

    /// <summary>
    /// Passes each Play on to a silent backend and keeps the voice it returns, in order of playing,
    /// so a test can look at the volume a source has set on it.
    /// </summary>
    private sealed class RecordingBackend(GameTime time) : IAudioBackend
    {
        private readonly SilentAudioBackend _silent = new(time);

        public List<IAudioVoice> Voices { get; } = [];

        public IAudioVoice Play(AudioClip clip, float volume, bool loop)
        {
            var voice = _silent.Play(clip, volume, loop);
            Voices.Add(voice);
            return voice;
        }
    }

    private static AudioClip Clip(float length) => new("beep", "beep.wav", length, 22050, 1);

    [Theory]
    [InlineData(22050, 1, 11025, 0.5f)]
    [InlineData(44100, 2, 88200, 2f)]
    [InlineData(8000, 1, 0, 0f)]
    public void Wav_length_comes_from_the_data_chunk(int rate, int channels, int frames, float seconds)
    {
        using var files = new MediaFixtures();
        files.Write("Audio/EffectMusic/Click3.wav", MediaFixtures.Wav(rate, channels, frames));

        var clip = new ResourceStore(files.Root).LoadAudioClip("Audio/EffectMusic/Click3")!;

        Assert.Equal("Click3", clip.Name);
        Assert.Equal(rate, clip.SampleRate);
        Assert.Equal(channels, clip.Channels);
        // Length is frames over rate, whatever the channel count: 88200 stereo frames at 44100 Hz
        // last 2 s. An empty data chunk still gives a clip, of length 0.
        Assert.Equal(seconds, clip.Length, 4);
    }

    [Fact]
    public void A_data_size_past_the_end_of_the_file_counts_only_the_bytes_there()
    {
        using var files = new MediaFixtures();
        files.Write("Streamed.wav", MediaFixtures.Wav(1000, 1, 500, declaredDataSize: uint.MaxValue));

        // The header claims the largest 32-bit size, but 500 frames are present, and at 1000 Hz
        // they last 0.5 s.
        Assert.Equal(0.5f, new ResourceStore(files.Root).LoadAudioClip("Streamed")!.Length, 4);
    }

    [Theory]
    // What the players can play: 8- and 16-bit PCM, plain or in the extensible format.
    [InlineData(1, 8, false, false, null)]
    [InlineData(1, 16, true, false, null)]
    // What they cannot: said in one error naming the file and why, and no clip.
    [InlineData(3, 32, false, false, "format 3 is not PCM")]
    [InlineData(3, 32, true, false, "format 3 is not PCM")]
    [InlineData(1, 24, false, false, "24-bit samples")]
    [InlineData(1, 16, false, true, "data chunk before the fmt chunk")]
    public void Only_pcm_of_eight_or_sixteen_bits_with_its_format_first_is_played(int format, int bits, bool extensible, bool dataFirst, string? refused)
    {
        using var files = new MediaFixtures();
        files.Write("Odd.wav", MediaFixtures.Wav(8000, 1, 800, format: (ushort)format, bits: (ushort)bits, extensible: extensible, dataBeforeFormat: dataFirst));
        using var log = new LogCapture();

        var clip = new ResourceStore(files.Root).LoadAudioClip("Odd");

        if (refused is null)
        {
            // Both accepted forms hold 800 frames at 8000 Hz, which is 0.1 s.
            Assert.Equal(0.1f, clip!.Length, 4);
            Assert.Empty(log.At(LogLevel.Error));
            return;
        }
        Assert.Null(clip);
        var error = Assert.Single(log.At(LogLevel.Error));
        Assert.Contains("Odd.wav", error);
        Assert.Contains(refused, error);
    }

    [Fact]
    public void On_the_silent_backend_a_source_stops_playing_after_its_clip_and_mute_keeps_it_going()
    {
        var source = _world.CreateNode("TempAudio").AddComponent<AudioSource>();
        source.Clip = Clip(1f);

        // The world is not stepped in this test, so IsPlaying has to follow the clock itself: true
        // at 0.6 s of the 1 s clip, false at 1.2 s. Muting in between must not stop or hold the
        // sound.
        source.Play();
        _clock.Advance(0.6);
        source.Mute = true;
        Assert.True(source.IsPlaying);
        _clock.Advance(0.6);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Volume_and_mute_reach_the_voice_and_disabling_stops_it()
    {
        var backend = new RecordingBackend(_world.Time);
        // The backend has to be in place before Play, which takes its voice from it.
        _world.SetService<IAudioBackend>(backend);
        var node = _world.CreateNode("music");
        var source = node.AddComponent<AudioSource>();
        source.Clip = Clip(1f);
        source.Loop = true;
        source.Volume = 0.2f;

        source.Play();
        source.PlayOneShot(Clip(0.5f), 0.5f);
        var (music, shot) = (backend.Voices[0], backend.Voices[1]);
        // A one-shot's volume is multiplied by the source's: 0.2 * 0.5 = 0.1.
        Assert.Equal([0.2f, 0.1f], [music.Volume, shot.Volume]);
        source.Mute = true;
        Assert.Equal([0f, 0f], [music.Volume, shot.Volume]);
        source.Mute = false;
        source.Volume = 3f;
        // The source's volume is held to 1 before the one-shot's share is taken, so 3 gives 1 and
        // 0.5 on voices already playing.
        Assert.Equal([1f, 0.5f], [music.Volume, shot.Volume]);

        _clock.Advance(5);
        Assert.True(source.IsPlaying); // looping
        // Deactivating the node stops the looping voice at once, with no step of the world in
        // between.
        node.SetActive(false);

        Assert.False(music.IsPlaying);
        Assert.False(source.IsPlaying);
    }
}
