namespace FiveSpirits.Engine;

/// <summary>Per-frame time as the game sees it, read once per frame from the clock.</summary>
public sealed class GameTime
{
    private readonly IClock _clock;
    private double _lastNow;
    private float _timeScale = 1;

    // The scaled real-time clock is piecewise linear: it runs at the time scale from the moment
    // the scale was last set.
    private double _scaledAtRescale;
    private double _rescaledAt;

    public GameTime(IClock clock)
    {
        _clock = clock;
        _lastNow = clock.Now;
    }

    public IClock Clock => _clock;

    /// <summary>Seconds the last frame took, capped so a stall does not teleport animations, times <see cref="TimeScale"/>.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds the last frame took, capped, whatever the time scale (for controls that should not speed up).</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time accumulated from capped, scaled deltas.</summary>
    public double Time { get; private set; }

    /// <summary>Wall time of the clock, uncapped and unscaled.</summary>
    public double RealtimeSinceStartup => _clock.Now;

    /// <summary>
    /// The clock's time run at <see cref="TimeScale"/>: what the game's scheduled steps are timed by,
    /// so a faster game speed shortens every delay. Equal to <see cref="RealtimeSinceStartup"/>
    /// while the scale has never left 1.
    /// </summary>
    public double ScaledRealtime => _scaledAtRescale + (_clock.Now - _rescaledAt) * _timeScale;

    /// <summary>How fast game time runs against the clock: 1 normal, 2 and 4 faster, 0 paused.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "a time scale is a finite number of 0 or more");
            if (value == _timeScale) return;
            _scaledAtRescale = ScaledRealtime;
            _rescaledAt = _clock.Now;
            _timeScale = value;
        }
    }

    public int FrameCount { get; private set; }

    public float MaximumDeltaTime { get; set; } = 0.25f;

    internal void BeginFrame()
    {
        var now = _clock.Now;
        UnscaledDeltaTime = (float)Math.Min(now - _lastNow, MaximumDeltaTime);
        DeltaTime = UnscaledDeltaTime * _timeScale;
        _lastNow = now;
        Time += DeltaTime;
        FrameCount++;
    }
}
