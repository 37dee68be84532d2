namespace FiveSpirits.Engine;

/// <summary>Per-frame time as the game sees it, read once per frame from the clock.</summary>
public sealed class GameTime
{
    private readonly IClock _clock;
    private double _lastNow;

    public GameTime(IClock clock)
    {
        _clock = clock;
        _lastNow = clock.Now;
    }

    public IClock Clock => _clock;

    /// <summary>Seconds the last frame took, capped so a stall does not teleport animations.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Game time accumulated from capped deltas.</summary>
    public double Time { get; private set; }

    /// <summary>Wall time of the clock, uncapped.</summary>
    public double RealtimeSinceStartup => _clock.Now;

    public int FrameCount { get; private set; }

    public float MaximumDeltaTime { get; set; } = 0.25f;

    internal void BeginFrame()
    {
        var now = _clock.Now;
        DeltaTime = (float)Math.Min(now - _lastNow, MaximumDeltaTime);
        _lastNow = now;
        Time += DeltaTime;
        FrameCount++;
    }
}
