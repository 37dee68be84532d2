/*
 * Feeds bad option values to DesktopHost.Run and checks the exit code and the standard error text;
 * a second theory gives well-formed stage numbers that do not exist and reads the log instead.
 * BadValues unfolds the Options table into command lines, and Run captures Console.Error around
 * the call. The data folder variable, Console.Error and LaunchOptions.Current belong to the whole
 * process, so Dispose and Run reset them.
 */
using FiveSpirits.Desktop;
using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Tests.Desktop;

/// <summary>Every numeric option given every kind of bad value: a message naming it, the usage, exit code 2, nothing started.</summary>
public sealed class BadCommandLineTests : IDisposable
{
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("fivespirits-badargs-");

    public BadCommandLineTests() => Environment.SetEnvironmentVariable(AppPaths.DataDirVariable, _data.FullName);

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(AppPaths.DataDirVariable, null);
        // A fresh default keeps options set during one test from reaching the next.
        LaunchOptions.Current = new LaunchOptions();
        _data.Delete(recursive: true);
    }

    // Each option with the values it must refuse; --seed takes any whole number, negative ones too.
    private static readonly (string Option, string[] Bad)[] Options =
    [
        ("--quit-after", ["-1", "0", "1e40", "soon", "NaN", "Infinity"]),
        ("--seed", ["1.5", "99999999999999999999", "-99999999999999999999", "seven", "0x10"]),
        ("--stage", ["-3", "0", "99999999999", "one", "2.0"]),
        ("--turns", ["-1", "0", "2147483648", "many"]),
        ("--levels", ["-1", "0", "99999999999", "max"]),
        ("--campaign", ["-2", "0", "99999999999", "all"]),
        ("--speed", ["-1", "0", "3", "99999999999", "fast"]),
    ];

    public static TheoryData<string[]> BadValues()
    {
        // An option with n bad values gives 3 + 2n rows: --seed has five, so 13.
        var data = new TheoryData<string[]>();
        foreach (var (option, bad) in Options)
        {
            data.Add([option]);                      // missing at the end
            data.Add([option, "--headless"]);        // missing before another option
            data.Add([option + "="]);                // empty inline value
            foreach (var value in bad)
            {
                data.Add([option, value]);
                data.Add([option + "=" + value]);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_bad_value_is_named_with_the_usage_and_exit_code_two(string[] args)
    {
        // In the --quit-after rows the option then stands twice, and the valid 0.1 at the end must
        // not hide the bad value before it.
        var (code, stderr) = Run([.. args, "--headless", "--quit-after", "0.1"]);
        // The named option is the one in the message, whatever else the line held.
        var option = args[0].Split('=')[0];

        Assert.Equal(DesktopHost.BadOptions, code);
        Assert.Contains("FiveSpirits: " + option, stderr);
        Assert.Contains("usage:", stderr);
    }

    [Theory]
    [InlineData("--stage", "31")]
    [InlineData("--stage", "2147483647")]
    public void A_stage_the_tables_do_not_have_exits_with_code_two(string option, string value)
    {
        // Both numbers fit an int, so a real start action is passed in place of the default one,
        // which throws.
        var (code, _) = Run(["--headless", option, value, "--autoplay", "--turns", "3"], DirectBattle.StartGame);

        Assert.Equal(DesktopHost.BadOptions, code);
        Assert.Contains("没有找到关卡 " + value, File.ReadAllText(Path.Combine(_data.FullName, "FiveSpirits.log")));
    }

    private static (int Code, string Stderr) Run(string[] args, Action<World>? boot = null)
    {
        var error = new StringWriter();
        var original = Console.Error;
        Console.SetError(error);
        try
        {
            // Tuple items are evaluated left to right, so the error text is read once the run is
            // over.
            return (DesktopHost.Run(args, boot ?? (_ => throw new InvalidOperationException("a bad command line must not start the game"))), error.ToString());
        }
        finally
        {
            Console.SetError(original);
        }
    }
}
