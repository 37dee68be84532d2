/*
 * Hands out voices that make no sound and judge whether they still play by comparing elapsed real
 * time with the clip's length.
 */
namespace FiveSpirits.Engine;

/// <summary>Plays nothing but keeps time, so a voice ends when its clip would have.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly GameTime? _time;

    public SilentAudioBackend(GameTime? time = null) => _time = time;

    public IAudioVoice Play(AudioClip clip, float volume, bool loop) =>
        new Voice(_time, clip, volume, loop);

    private sealed class Voice(GameTime? time, AudioClip clip, float volume, bool loop) : IAudioVoice
    {
        private readonly double _started = time?.RealtimeSinceStartup ?? 0;
        private bool _stopped;

        public float Volume { get; set; } = volume;

        /// <summary>
        /// With a clock, a 2-second clip started at 10 ends at 12; looping, or having no clock,
        /// keeps it playing until Stop.
        /// </summary>
        public bool IsPlaying =>
            !_stopped && (loop || time is null || time.RealtimeSinceStartup - _started < clip.Length);

        public void Stop() => _stopped = true;
    }
}
