namespace FiveSpirits.Desktop;

/// <summary>What the command line asked of the host.</summary>
internal sealed record DesktopOptions
{
    public float? QuitAfter { get; init; }

    public string? ScreenshotPath { get; init; }

    public bool Headless { get; init; }

    public int? Seed { get; init; }

    public int? Stage { get; init; }

    public bool Autoplay { get; init; }

    public int? Turns { get; init; }

    /// <summary>Development: every owned element at this level for the run only.</summary>
    public int? Levels { get; init; }
    /// <summary>With --headless --autoplay and no --stage: play this many battles through the whole game.</summary>
    public int? Campaign { get; init; }

    /// <summary>Draw as fast as possible instead of waiting for the display (benchmarks, automation).</summary>
    public bool NoVsync { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>Battle speed 1, 2 or 4 for this run.</summary>
    public int? Speed { get; init; }
    /// <summary>The development controls and keys act (instant win, loss, gold, board keys).</summary>
    public bool Dev { get; init; }
}
