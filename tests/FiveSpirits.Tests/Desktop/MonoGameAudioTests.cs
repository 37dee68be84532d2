/*
 * Plays generated WAV tones, and one missing file, through the MonoGame audio backend and checks
 * the voices, the clip's cached handle, the error log and the count of dropped plays. Each test
 * calls UseNullSoundOutput before MonoGameAudioBackend.Create, because the library reads its
 * output choice when it starts and starts once per process. Create can return a SilentAudioBackend
 * instead, and the test is then skipped. Where a LogCapture is used, it is opened before Create so
 * that errors from starting up are counted too.
 */
using System.Runtime.InteropServices;
using FiveSpirits.Desktop;
using FiveSpirits.Engine;

namespace FiveSpirits.Tests.Desktop;

/// <summary>
/// The real sound backend, played into the sound library's "null" output (no device needed),
/// and the fall-back to silence when the library cannot start.
/// </summary>
public sealed class MonoGameAudioTests
{
    [SkippableFact]
    public void ClipsPlayLoopAndStopThroughMonoGame()
    {
        UseNullSoundOutput();
        using var log = new LogCapture();
        var backend = MonoGameAudioBackend.Create(new World(new ManualClock()).Time);
        // The silent fall-back would fail the checks below without telling anything about
        // playback, so it skips the test and puts the captured log lines in the reason.
        Skip.If(backend is SilentAudioBackend, "the sound library could not start even on its null output: " + string.Join(" ", log.Lines));
        var wav = WriteTone(Path.Combine(Directory.CreateTempSubdirectory("fivespirits-audio-").FullName, "tone.wav"));
        var clip = new AudioClip("tone", wav, 0.5f, 22050, 1);

        // Looping keeps the half-second tone from ending by itself, so IsPlaying can only turn
        // false through Stop.
        var voice = backend.Play(clip, 0.5f, loop: true);
        Assert.True(voice.IsPlaying);
        Assert.Equal(0.5f, voice.Volume);
        // The sound library takes 0 to 1 only: out-of-range volumes are clamped, not refused.
        voice.Volume = 1.5f;
        Assert.Equal(1f, voice.Volume);
        voice.Volume = -1f;
        Assert.Equal(0f, voice.Volume);
        voice.Stop();
        Assert.False(voice.IsPlaying);

        // The first Play has left its decoded sound in HostHandle; a second Play that decoded
        // again would put a different object there.
        var cached = clip.HostHandle;
        backend.Play(clip, 1f, loop: false).Stop();
        Assert.Same(cached, clip.HostHandle); // decoded once
        Assert.Empty(log.At(LogLevel.Error));
    }

    [SkippableFact]
    public void MusicIsStreamedFromItsFileNotHeldDecoded()
    {
        UseNullSoundOutput();
        using var log = new LogCapture();
        var backend = MonoGameAudioBackend.Create(new World(new ManualClock()).Time);
        Skip.If(backend is SilentAudioBackend, "the sound library could not start even on its null output");
        // One second over the limit puts the clip on the streamed path; a shorter one would be
        // decoded whole and fill HostHandle.
        var seconds = MonoGameAudioBackend.StreamedSeconds + 1;
        var wav = WriteTone(Path.Combine(Directory.CreateTempSubdirectory("fivespirits-audio-").FullName, "music.wav"), seconds);
        var clip = new AudioClip("music", wav, seconds, 22050, 1);

        var voice = backend.Play(clip, 0.4f, loop: true);
        // Five waits of 30 ms give at least 150 ms of playback, with an Update after each, so the
        // voice has to survive several refills and not just its first chunk.
        for (var i = 0; i < 5; i++)
        {
            Thread.Sleep(30);
            Microsoft.Xna.Framework.FrameworkDispatcher.Update(); // asks for the next chunks
        }

        Assert.True(voice.IsPlaying);
        Assert.Equal(0.4f, voice.Volume, 3);
        Assert.Null(clip.HostHandle); // nothing of the track is kept with the clip
        voice.Stop();
        Assert.False(voice.IsPlaying);
        Assert.Empty(log.At(LogLevel.Error));
    }

    [SkippableFact]
    public void FinishedOneShotsGiveTheirVoicesBackSoALongBattleNeverFallsSilent()
    {
        UseNullSoundOutput();
        var backend = MonoGameAudioBackend.Create(new World(new ManualClock()).Time);
        Skip.If(backend is SilentAudioBackend, "the sound library could not start even on its null output");
        // 22050 x 0.01 is cut down to 220 samples, about 10 ms of sound, so each blip is over well
        // within the 60 ms wait below.
        var wav = WriteTone(Path.Combine(Directory.CreateTempSubdirectory("fivespirits-audio-").FullName, "blip.wav"), 0.01);
        var clip = new AudioClip("blip", wav, 0.01f, 22050, 1);

        // Far more one-shots than the sound library has voices, each left to end on its own.
        for (var round = 0; round < 20; round++)
        {
            // 16 plays in each of 20 rounds make 320 in all; without voices being given back
            // between rounds, later plays would be dropped.
            for (var i = 0; i < 16; i++) backend.Play(clip, 1f, loop: false);
            Thread.Sleep(60);
            Microsoft.Xna.Framework.FrameworkDispatcher.Update(); // what the game loop does every frame
        }

        // The cast holds because the skip above has already ruled out the silent backend.
        Assert.Equal(0, ((MonoGameAudioBackend)backend).DroppedCount);
    }

    [SkippableFact]
    public void AnUnreadableClipLogsOneErrorNamingItAndStaysSilent()
    {
        UseNullSoundOutput();
        using var log = new LogCapture();
        var backend = MonoGameAudioBackend.Create(new World(new ManualClock()).Time);
        Skip.If(backend is SilentAudioBackend, "the sound library could not start even on its null output");
        // Creating the clip does not touch the file, so the failure first shows in Play.
        var clip = new AudioClip("gone", "/nonexistent/Audio/gone.wav", 1, 22050, 1);

        Assert.False(backend.Play(clip, 1, false).IsPlaying);
        Assert.False(backend.Play(clip, 1, false).IsPlaying);

        // Two failed plays must leave exactly one error: the second attempt stays silent in the
        // log as well.
        var error = Assert.Single(log.At(LogLevel.Error));
        Assert.Contains("/nonexistent/Audio/gone.wav", error);
    }

    /// <summary>
    /// The sound library reads its output choice from the native environment, which
    /// Environment.SetEnvironmentVariable does not reach on Linux; and it starts only once per process.
    /// </summary>
    private static void UseNullSoundOutput()
    {
        // The skip throws, so the libc call below is never reached on another system.
        Skip.IfNot(OperatingSystem.IsLinux(), "the null sound output is set up here for Linux only");
        Environment.SetEnvironmentVariable("ALSOFT_DRIVERS", "null");
        SetNativeEnvironment("ALSOFT_DRIVERS", "null", 1);
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeEnvironment(string name, string value, int overwrite);

    /// <summary>
    /// Writes a mono 16-bit PCM WAV holding a 440 Hz sine and returns its path. The default 0.5
    /// seconds gives 11025 samples, so 22050 data bytes and a RIFF size of 22086.
    /// </summary>
    private static string WriteTone(string path, double seconds = 0.5)
    {
        const int rate = 22050;
        var samples = new short[(int)(rate * seconds)];
        for (var i = 0; i < samples.Length; i++) samples[i] = (short)(8000 * Math.Sin(i * 2 * Math.PI * 440 / rate));
        // Disposed as the method returns, so the file is flushed and closed before a caller plays
        // it.
        using var w = new BinaryWriter(File.Create(path));
        w.Write("RIFF"u8);
        // The argument types set the field widths: an int writes four bytes and a short two, so
        // dropping a cast would shift the rest of the header. This size leaves out the first eight
        // bytes of the file.
        w.Write(36 + samples.Length * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples.Length * 2);
        foreach (var s in samples) w.Write(s);
        return path;
    }
}
