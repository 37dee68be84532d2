/*
 * Runs the program as a separate process and compares what it prints with what it saves. Run turns
 * the output into JSON, one object per line: a line for each battle, then a summary. Successive
 * runs within a test are linked only by the data folder, where Save.json and its backup lie, so
 * their order matters.
 */
using System.Text.Json;
using FiveSpirits.Tests.Desktop;

namespace FiveSpirits.Tests.Game.Flow;

/// <summary>The built program run as --headless --autoplay --campaign N: the whole game through its screens and its save.</summary>
public sealed class CampaignTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each campaign starts on its own empty folder,
    /// and Dispose removes it with the saves in it.
    /// </summary>
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("fivespirits-campaign-");

    public void Dispose() => _data.Delete(recursive: true);

    private string SavePath => Path.Combine(_data.FullName, "Save.json");

    private List<JsonElement> Run(int battles, int seed)
    {
        var run = DesktopProcess.Run(_data.FullName, "--headless", "--autoplay", "--campaign", battles.ToString(), "--seed", seed.ToString());
        // The exit code is checked before the output is parsed, so a crash is reported with its
        // stderr and not as a JSON error.
        Assert.True(run.ExitCode == 0, "exit " + run.ExitCode + "\n" + run.Stderr);
        Assert.DoesNotContain("[error]", run.Stderr);
        return run.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToList();
    }

    [Fact]
    public void A_campaign_on_an_empty_folder_saves_its_cleared_stages_and_a_second_run_goes_on_from_there()
    {
        var first = Run(3, 1);

        // Three battles give three lines, and the summary is the fourth.
        Assert.Equal(4, first.Count);
        Assert.Equal([1, 2, 3], first.Take(3).Select(l => l.GetProperty("stage").GetInt32()));
        Assert.All(first.Take(3), l => Assert.True(l.TryGetProperty("gold", out _) && l.GetProperty("levels").TryGetProperty("221", out _)));
        var summary = first[3];
        Assert.Equal(3, summary.GetProperty("campaign").GetInt32());
        // Wins and losses together must account for the 3 battles; the split is left open.
        Assert.Equal(3, summary.GetProperty("won").GetInt32() + summary.GetProperty("lost").GetInt32());
        var cleared = summary.GetProperty("cleared").GetInt32();
        Assert.True(cleared >= 1);
        var save = JsonDocument.Parse(File.ReadAllText(SavePath)).RootElement;
        // The save holds one flag per stage, so the number of true flags must equal the summary's
        // count.
        Assert.Equal(cleared, save.GetProperty("StageIsClearList").EnumerateArray().Count(c => c.GetBoolean()));
        Assert.Equal(summary.GetProperty("gold").GetInt32(), save.GetProperty("Gold").GetInt32());

        var second = Run(1, 1);

        // The next battle is the first stage the save has open and not yet cleared.
        Assert.Equal(cleared + 1, second[0].GetProperty("stage").GetInt32());
    }

    [Fact]
    public void A_truncated_save_starts_from_the_backup()
    {
        Run(2, 1);
        // Read before the next run, so the text is the backup as the first campaign left it.
        var good = File.ReadAllText(SavePath + ".bak");
        // The first 40 characters are an object cut off in the middle, which cannot be parsed as
        // JSON.
        File.WriteAllText(SavePath, File.ReadAllText(SavePath)[..40]);

        // Started directly because Run does not hand back stderr, where the recovery message is
        // expected.
        var run = DesktopProcess.Run(_data.FullName, "--headless", "--autoplay", "--campaign", "1", "--seed", "1");

        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.Contains("存档已损坏，已恢复上一次的存档", run.Stderr);
        // The damaged save is kept under another name beside the recovered one.
        Assert.True(File.Exists(SavePath + ".broken"));
        var backupGold = JsonDocument.Parse(good).RootElement.GetProperty("Gold").GetInt32();
        Assert.True(backupGold > 0);
    }
}
