using FiveSpirits.Engine;
using FontStashSharp;

namespace FiveSpirits.Desktop;

/// <summary>
/// What the window needs from its first moments, got going on the boot thread before the window
/// system starts (on the drawing thread each cost milliseconds before the window could open): the
/// prefs its place is read from, the font being read, and the watch for the system's quit requests.
/// </summary>
internal sealed class WindowStart
{
    private volatile string? _fontDamage;

    private WindowStart(Prefs prefs, QuitSignals signals, Func<WindowStart, Task<FontSystem?>> font)
    {
        Prefs = prefs;
        Signals = signals;
        Font = font(this);
    }

    public Prefs Prefs { get; }

    /// <summary>The bundled font, read and checked on a spare core; the first text drawn waits for it if it has to.</summary>
    public Task<FontSystem?> Font { get; }

    public QuitSignals Signals { get; }

    /// <summary>What is wrong with the bundled font, once, for the screen (see <see cref="TextDrawer.Load"/>); null after.</summary>
    public string? TakeFontDamage() => Interlocked.Exchange(ref _fontDamage, null);

    /// <summary>Starts all three, on the boot thread.</summary>
    public static WindowStart Begin() => new(WindowPlacement.ReadPrefs(), new QuitSignals(),
        start => TextDrawer.LoadAsync(Path.Combine(AppContext.BaseDirectory, "Fonts", FiveSpiritsGame.FontFile), line => start._fontDamage = line));

    /// <summary>When the boot thread failed before: a window that opens from its defaults (and closes at once).</summary>
    public static WindowStart Defaults() => new(new Prefs(), new QuitSignals(), _ => Task.FromResult<FontSystem?>(null));
}
