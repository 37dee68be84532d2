/*
 * Plays a headless battle on a damaged temporary copy of assets/Resources, so the repository's own
 * files stay whole. The constructor copies the tree, damages three files and points the save
 * folder into the copy. The test boots the runner from that folder and counts the error lines, and
 * Dispose resets the static settings and deletes the copy.
 */
using FiveSpirits.Engine;
using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Core;

/// <summary>
/// A battle played on a copy of the resources with a piece picture missing, another cut short and
/// the elimination sound cut short: one error line names each, and the battle goes on.
/// </summary>
public sealed class BrokenResourcesTests : IDisposable
{
    /// <summary>
    /// Resource names carry no extension: the constructor adds one to reach the file, and the test
    /// searches the log for the bare name.
    /// </summary>
    private const string Missing = "Sprites/Game/BoardElement/3";
    private const string CutPicture = "Sprites/Game/BoardElement/1";
    private const string CutSound = ConstString.SEEliminate1;

    private readonly DirectoryInfo _copy = Directory.CreateTempSubdirectory("fivespirits-resources-");

    public BrokenResourcesTests()
    {
        var shipped = BoardFixture.RepoPath("assets/Resources");
        foreach (var file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(_copy.FullName, Path.GetRelativePath(shipped, file));
            // File.Copy does not create folders, so the target folder has to exist first.
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        File.Delete(At(Missing + ".png"));
        // Twelve bytes keep the 8-byte PNG signature and one chunk length, but no image data.
        Cut(At(CutPicture + ".png"), 12);
        Cut(At(CutSound + ".wav"), 20);
        SaveManager.SaveFolder = Path.Combine(_copy.FullName, "UserData");
    }

    public void Dispose()
    {
        // These settings are static and would carry over into later tests.
        SaveManager.SaveFolder = null;
        LaunchOptions.Current = new LaunchOptions();
        _copy.Delete(recursive: true);
    }

    [Fact]
    public void Each_broken_file_is_one_error_line_naming_it_and_the_battle_plays_on()
    {
        using var log = new LogCapture();

        var runner = HeadlessBattleRunner.Boot(_copy.FullName);
        var outcome = runner.Play(5, 3, 20);

        // Either a finished battle or one that used up its 20 turns counts as played on.
        Assert.True(outcome.Ended || outcome.Turns == 20, outcome.ToString());
        var errors = log.At(LogLevel.Error).ToList();
        foreach (var path in new[] { Missing, CutPicture, CutSound })
            Assert.Single(errors, e => e.Contains(path, StringComparison.Ordinal));
        // One line for each of three paths and three in total leaves no room for any other error.
        Assert.Equal(3, errors.Count);
        Assert.DoesNotContain(log.Lines, l => l.Text.Contains("Exception", StringComparison.Ordinal));
    }

    private string At(string relative) => Path.Combine(_copy.FullName, relative.Replace('/', Path.DirectorySeparatorChar));

    /// <summary>
    /// The slice throws if the file is shorter than the wanted length.
    /// </summary>
    private static void Cut(string file, int bytes)
    {
        var head = File.ReadAllBytes(file)[..bytes];
        File.WriteAllBytes(file, head);
    }
}
