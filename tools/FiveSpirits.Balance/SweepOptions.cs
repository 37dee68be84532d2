/*
 * Turns the command line into sweep settings, starting from defaults and replacing one for each
 * option and value pair. The first bad pair is reported on stderr and makes Parse return null, so
 * a caller must check for that before using the options.
 */
using System.Globalization;

namespace FiveSpirits.Balance;

public sealed record SweepOptions(int Seeds, int CampaignSeeds, int Workers, string OutFolder)
{
    public const string Usage = "usage: FiveSpirits.Balance [--seeds N (20)] [--campaign-seeds N (3)] [--workers N (all cores)] [--out FOLDER (docs/ of the repository)]";

    public static SweepOptions? Parse(string[] args)
    {
        var options = new SweepOptions(20, 3, Environment.ProcessorCount, RepoDocs());
        for (var i = 0; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : null;
            // Null unless the value is a whole number above zero, so "--seeds 0" fails its case
            // guard and lands in default.
            int? number = int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : null;
            switch (args[i])
            {
                case "--seeds" when number is not null: options = options with { Seeds = number.Value }; break;
                case "--campaign-seeds" when number is not null: options = options with { CampaignSeeds = number.Value }; break;
                case "--workers" when number is not null: options = options with { Workers = number.Value }; break;
                case "--out" when !string.IsNullOrWhiteSpace(value): options = options with { OutFolder = Path.GetFullPath(value) }; break;
                default:
                    Console.Error.WriteLine("FiveSpirits.Balance: bad or unknown option: " + args[i] + (value is null ? "" : " " + value));
                    return null;
            }
            // Skips the value just consumed; the loop's own i++ then reaches the next option name.
            i++;
        }
        return options;
    }

    /// <summary>
    /// Walks up from the current directory to the nearest folder holding the solution file, falling
    /// back to docs under the current directory.
    /// </summary>
    private static string RepoDocs()
    {
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "FiveSpirits.sln"))) return Path.Combine(dir.FullName, "docs");
        return Path.GetFullPath("docs");
    }
}
