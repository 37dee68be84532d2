/*
 * Checks how OptionsParser.Parse turns command-line arguments into a pair of options and error:
 * good input gives options and a null error, bad input gives null options and a message naming the
 * culprit. The help test also goes through DesktopHost.Run, with the console output captured, to
 * show that the usage text is printed and the boot callback is not called.
 */
using FiveSpirits.Desktop;

namespace FiveSpirits.Tests.Desktop;

public sealed class OptionsParserTests
{
    [Fact]
    public void EveryOptionIsRead()
    {
        // The seed is given as --seed=42 and the other values as separate arguments, so both
        // spellings are covered.
        var (options, error) = OptionsParser.Parse(
            ["--quit-after", "6", "--screenshot", "out.png", "--seed=42", "--stage", "3", "--autoplay", "--turns", "20", "--levels", "30", "--no-vsync", "--dev", "--speed", "4"]);

        Assert.Null(error);
        // The options are compared as a whole, so one that is not passed here must also keep its
        // default.
        Assert.Equal(new DesktopOptions
        {
            QuitAfter = 6, ScreenshotPath = "out.png", Seed = 42, Stage = 3, Autoplay = true, Turns = 20, Levels = 30, NoVsync = true, Dev = true, Speed = 4,
        }, options);
    }

    /// <summary>
    /// The first string of a row is a fragment expected in the error, the rest are the arguments.
    /// The rows fix the limits: 2147483648 is one above the largest int and -2147483649 one below
    /// the smallest. A stage far below zero gets the "1 or more" message, not a "too small" one.
    /// </summary>
    [Theory]
    [InlineData("unknown option: --fast", "--fast")]
    [InlineData("--quit-after needs", "--quit-after")]
    [InlineData("--quit-after needs", "--quit-after", "-1")]
    [InlineData("--quit-after needs", "--quit-after", "soon")]
    [InlineData("--quit-after needs", "--quit-after", "0")]
    [InlineData("--seed needs", "--seed", "1.5")]
    [InlineData("--stage needs", "--stage", "0")]
    // A missing value never takes the next option as its value.
    [InlineData("--turns needs", "--turns", "--autoplay")]
    [InlineData("--levels needs", "--levels", "0")]
    [InlineData("--screenshot needs a file path", "--screenshot", "--no-vsync")]
    [InlineData("--seed needs", "--seed", "--stage", "3")]
    [InlineData("--stage 99999999999 is too large (at most 2147483647)", "--stage", "99999999999")]
    [InlineData("--turns 2147483648 is too large", "--turns=2147483648")]
    [InlineData("--seed 99999999999999999999 is too large", "--seed", "99999999999999999999")]
    [InlineData("--seed -2147483649 is too small (at least -2147483648)", "--seed", "-2147483649")]
    [InlineData("--stage needs a stage number of 1 or more", "--stage", "-99999999999")]
    [InlineData("--quit-after 1e40 is too large (at most 1000000000 seconds)", "--quit-after", "1e40")]
    [InlineData("--quit-after 2000000000 is too large", "--quit-after", "2000000000")]
    [InlineData("--quit-after needs", "--quit-after", "NaN")]
    [InlineData("--screenshot needs a file path", "--screenshot")]
    [InlineData("--speed needs 1, 2 or 4", "--speed", "3")]
    [InlineData("--speed needs 1, 2 or 4", "--speed", "fast")]
    [InlineData("cannot be combined with --headless", "--headless", "--screenshot", "a.png")]
    public void BadOptionsAreNamed(string message, params string[] args)
    {
        var (options, error) = OptionsParser.Parse(args);

        Assert.Null(options);
        Assert.Contains(message, error);
    }

    [Fact]
    public void HelpPrintsTheUsageAndStartsNothing()
    {
        // Help wins even after another valid option, and comes back as a flag in the options, not
        // as an error.
        var (options, error) = OptionsParser.Parse(["--seed", "4", "--help"]);
        Assert.Null(error);
        Assert.True(options!.ShowHelp);

        var stdout = Console.Out;
        using var printed = new StringWriter();
        var booted = false;
        // Console.Out is shared by the whole process, so the finally block must put it back even
        // when the run throws.
        Console.SetOut(printed);
        try
        {
            // Headless and short, so that a --help that went on to start the game would end by itself.
            Assert.Equal(0, DesktopHost.Run(["--help", "--headless", "--quit-after", "0.1"], _ => booted = true));
        }
        finally
        {
            Console.SetOut(stdout);
        }
        Assert.False(booted, "--help started the game");
        // Nothing but the usage text may be printed; Trim only removes the line end after it.
        Assert.Equal(OptionsParser.Usage, printed.ToString().Trim());
    }

    [Fact]
    public void NegativeSeedsAreValuesNotOptions()
    {
        // A single dash before a number is read as a sign, whereas "--stage" after "--seed" counts
        // as a missing value.
        var (options, error) = OptionsParser.Parse(["--seed", "-5", "--stage", "2"]);
        Assert.Null(error);
        Assert.Equal((-5, 2), (options!.Seed, options.Stage));
    }
}
