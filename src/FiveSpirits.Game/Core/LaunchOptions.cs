namespace FiveSpirits.Game;

/// <summary>
/// What the host was asked to do on its command line, for the few game paths that care
/// (going straight into a stage, letting the bot play). Set once by the host before start-up.
/// </summary>
public sealed class LaunchOptions
{
    public static LaunchOptions Current { get; set; } = new();

    /// <summary>Go straight into the battle of this stage.</summary>
    public int? Stage { get; init; }

    public int? Seed { get; init; }

    /// <summary>A bot makes the player's moves.</summary>
    public bool Autoplay { get; init; }

    /// <summary>With autoplay: stop after this many player turns.</summary>
    public int? Turns { get; init; }

    /// <summary>Development: every owned element plays at this level for the run; the save keeps its levels.</summary>
    public int? Levels { get; init; }

    /// <summary>No window and no sound; the clock runs as fast as the game can go.</summary>
    public bool Headless { get; init; }

    /// <summary>Battle speed (1, 2 or 4) for this run only, instead of the remembered one.</summary>
    public int? Speed { get; init; }

    /// <summary>Development controls: the battle screen's instant win, loss and gold, and the root's development keys.</summary>
    public bool Dev { get; init; }
}
