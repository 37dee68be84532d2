using System.Globalization;

namespace FiveSpirits.Desktop;

/// <summary>Reads the command line; a bad option yields a message instead of options.</summary>
internal static class OptionsParser
{
    public const string Usage =
        "usage: FiveSpirits [--quit-after SECONDS] [--screenshot PATH] [--headless] [--seed N]\n" +
        "                   [--stage N] [--autoplay] [--turns N] [--levels L] [--no-vsync] [--help]";

    public static (DesktopOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inline) = Split(args[i]);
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
                case "--quit-after":
                    if (TryPositiveFloat(Value(), out var seconds)) options = options with { QuitAfter = seconds };
                    else error = "--quit-after needs a number of seconds above 0";
                    break;
                case "--screenshot":
                    var path = Value();
                    if (string.IsNullOrWhiteSpace(path)) error = "--screenshot needs a file path";
                    else options = options with { ScreenshotPath = path };
                    break;
                case "--seed":
                    if (TryInt(Value(), int.MinValue, out var seed)) options = options with { Seed = seed };
                    else error = "--seed needs a whole number";
                    break;
                case "--stage":
                    if (TryInt(Value(), 1, out var stage)) options = options with { Stage = stage };
                    else error = "--stage needs a stage number of 1 or more";
                    break;
                case "--turns":
                    if (TryInt(Value(), 1, out var turns)) options = options with { Turns = turns };
                    else error = "--turns needs a number of turns of 1 or more";
                    break;
                case "--levels":
                    if (TryInt(Value(), 1, out var levels)) options = options with { Levels = levels };
                    else error = "--levels needs an element level of 1 or more";
                    break;
                default: error = "unknown option: " + args[i]; break;
            }
            if (error is not null) return (null, error);
        }
        if (options is { Headless: true, ScreenshotPath: not null })
            return (null, "--screenshot needs a window; it cannot be combined with --headless");
        return (options, null);
    }

    private static (string Name, string? Inline) Split(string arg)
    {
        var eq = arg.IndexOf('=');
        return arg.StartsWith("--", StringComparison.Ordinal) && eq > 0 ? (arg[..eq], arg[(eq + 1)..]) : (arg, null);
    }

    private static bool TryPositiveFloat(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && value > 0 && float.IsFinite(value);

    private static bool TryInt(string? text, int min, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value >= min;
}
