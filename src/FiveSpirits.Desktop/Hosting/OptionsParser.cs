/*
 * Turns the command line into either one DesktopOptions record or one error message, never both.
 * Parse walks the arguments from left to right, splits each at its equals sign, and the matching
 * case checks the value through Seconds or WholeNumber, which return null for success or the
 * message to show. The first error ends the walk. Rules that tie options together are checked
 * after the walk, so they hold in whatever order the options were given.
 */
using System.Globalization;
using System.Numerics;
using FiveSpirits.Game;

namespace FiveSpirits.Desktop;

/// <summary>Reads the command line; a bad option yields a message instead of options.</summary>
internal static class OptionsParser
{
    public const string Usage =
        "usage: FiveSpirits [--quit-after SECONDS] [--screenshot PATH] [--headless] [--seed N]\n" +
        "                   [--stage N] [--autoplay] [--turns N] [--levels L] [--speed 1|2|4] [--campaign N]\n" +
        "                   [--no-vsync] [--dev] [--help]";

    /// <summary>
    /// An option given twice keeps its last value, as each case copies the record with its own
    /// property replaced. --help does not stop the walk, so a bad option after it still gives an
    /// error.
    /// </summary>
    public static (DesktopOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inline) = Split(args[i]);
            // Reading a value may move the loop index past it, so a case must call this only once.
            // An inline value wins, even an empty one. A following argument that starts with two
            // dashes is not taken: "--seed --headless" reports a missing number, while "--seed -5"
            // reads -5.
            string? Value()
            {
                if (inline is not null) return inline;
                return i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;
            }
            string? error = null;
            switch (name)
            {
                case "--help" or "-h": options = options with { ShowHelp = true }; break;
                case "--headless": options = options with { Headless = true }; break;
                case "--autoplay": options = options with { Autoplay = true }; break;
                case "--no-vsync": options = options with { NoVsync = true }; break;
                case "--dev": options = options with { Dev = true }; break;
                case "--quit-after":
                    error = Seconds(name, Value(), out var seconds);
                    if (error is null) options = options with { QuitAfter = seconds };
                    break;
                case "--screenshot":
                    var path = Value();
                    if (string.IsNullOrWhiteSpace(path)) error = "--screenshot needs a file path";
                    else options = options with { ScreenshotPath = path };
                    break;
                case "--seed":
                    error = WholeNumber(name, Value(), int.MinValue, "--seed needs a whole number", out var seed);
                    if (error is null) options = options with { Seed = seed };
                    break;
                case "--stage":
                    error = WholeNumber(name, Value(), 1, "--stage needs a stage number of 1 or more", out var stage);
                    if (error is null) options = options with { Stage = stage };
                    break;
                case "--campaign":
                    error = WholeNumber(name, Value(), 1, "--campaign needs a number of battles of 1 or more", out var campaign);
                    if (error is null) options = options with { Campaign = campaign };
                    break;
                case "--turns":
                    error = WholeNumber(name, Value(), 1, "--turns needs a number of turns of 1 or more", out var turns);
                    if (error is null) options = options with { Turns = turns };
                    break;
                case "--levels":
                    error = WholeNumber(name, Value(), 1, "--levels needs an element level of 1 or more", out var levels);
                    if (error is null) options = options with { Levels = levels };
                    break;
                case "--speed":
                    error = WholeNumber(name, Value(), 1, "--speed needs 1, 2 or 4", out var speed);
                    // WholeNumber has refused only what is below 1, so 3 gets this far and is
                    // turned down here.
                    if (error is null && !GameSpeed.IsChoice(speed)) error = "--speed needs 1, 2 or 4";
                    if (error is null) options = options with { Speed = speed };
                    break;
                // No value was read, so the index still points at the argument itself and the
                // message quotes it whole. A stray value with no option before it ends here too.
                default: error = "unknown option: " + args[i]; break;
            }
            if (error is not null) return (null, error);
        }
        // Without this check CampaignRunner.Wants would be false and the host would quietly start
        // another kind of run.
        if (options is { Campaign: not null } && !(options.Headless && options.Autoplay && options.Stage is null))
            return (null, "--campaign plays the whole game: it needs --headless and --autoplay, and no --stage");
        if (options is { Headless: true, ScreenshotPath: not null })
            return (null, "--screenshot needs a window; it cannot be combined with --headless");
        return (options, null);
    }

    private static (string Name, string? Inline) Split(string arg)
    {
        var eq = arg.IndexOf('=');
        // Only the first equals sign splits, so "--screenshot=a=b.png" gives the path "a=b.png".
        // Without two leading dashes the argument stays whole.
        return arg.StartsWith("--", StringComparison.Ordinal) && eq > 0 ? (arg[..eq], arg[(eq + 1)..]) : (arg, null);
    }

    /// <summary>No run is meant to last longer; beyond it the frame count of a headless run would overflow.</summary>
    public const float MaxSeconds = 1e9f;

    private static string? Seconds(string name, string? text, out float value)
    {
        value = 0;
        // Missing text fails the parse as well. Exponents such as "1e3" are accepted; infinity
        // passes here and is caught by the upper limit.
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || double.IsNaN(number) || number <= 0)
            return name + " needs a number of seconds above 0";
        if (number > MaxSeconds) return $"{name} {text} is too large (at most {MaxSeconds:0} seconds)";
        value = (float)number;
        return null;
    }

    /// <summary>A 32-bit whole number of at least <paramref name="min"/>; one that does not fit is called too large, not malformed.</summary>
    private static string? WholeNumber(string name, string? text, int min, string need, out int value)
    {
        // The out value is set even when a message is returned, so callers must look at the
        // message first.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value)) return value >= min ? null : need;
        return NotAnInt(name, text, min, need);
    }

    // Apart, so the big-number library is loaded only for a number that does not fit, not at every start.
    private static string NotAnInt(string name, string? text, int min, string need)
    {
        if (!BigInteger.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var big)) return need;
        if (big > int.MaxValue) return $"{name} {text} is too large (at most {int.MaxValue})";
        // Only numbers below the 32-bit range get here: -3000000000 is "too small" for --seed,
        // whose minimum is int.MinValue, while --turns answers with its usual message.
        return min == int.MinValue ? $"{name} {text} is too small (at least {int.MinValue})" : need;
    }
}
