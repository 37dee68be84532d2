/*
 * Checks how integer preferences are stored as JSON, and what happens when that storage is corrupt
 * or cannot be used. Each test works in its own MediaFixtures folder and usually opens a second
 * Prefs on the same path, because only a fresh instance shows what really reached the disk. The
 * failure tests also capture the log to count warnings.
 */
using FiveSpirits.Engine;

namespace FiveSpirits.Tests.Engine;

public class PrefsTests
{
    [Fact]
    public void Values_round_trip_through_the_file_and_delete_all_clears_it()
    {
        using var files = new MediaFixtures();
        var path = files.File("config/prefs.json");

        var prefs = new Prefs(path);
        Assert.Equal(7, prefs.GetInt("FirstTimePlay", 7));
        prefs.SetInt("FirstTimePlay", 1);
        prefs.SetInt("Other", -3);
        prefs.DeleteKey("Other");

        // No save call comes before this, so the new instance finds the values only if SetInt and
        // DeleteKey write through at once.
        var reread = new Prefs(path);
        Assert.True(reread.HasKey("FirstTimePlay"));
        Assert.Equal(1, reread.GetInt("FirstTimePlay"));
        Assert.False(reread.HasKey("Other"));
        Assert.Equal(0, reread.GetInt("Other"));
        Assert.False(File.Exists(path + ".tmp"));

        reread.DeleteAll();
        Assert.False(new Prefs(path).HasKey("FirstTimePlay"));
    }

    [Fact]
    public void The_file_is_an_indented_object_of_whole_numbers_in_key_order()
    {
        using var files = new MediaFixtures();
        var path = files.File("prefs.json");
        var prefs = new Prefs(path);

        prefs.SetInt("WindowWidth", 540);
        prefs.SetInt("音乐", -3);
        // Must be read before DeleteAll, which rewrites the file as an empty object rather than
        // removing it.
        var text = File.ReadAllText(path);
        prefs.DeleteAll();

        var nl = Environment.NewLine;
        Assert.Equal("{" + nl + "  \"WindowWidth\": 540," + nl + "  \"\\u97F3\\u4E50\": -3" + nl + "}", text);
        Assert.Equal("{}", File.ReadAllText(path));
    }

    /// <summary>
    /// Besides broken syntax, the cases cover valid JSON of the wrong shape: an array, null, a
    /// fraction, a quoted number, and 99999999999, which is above the int maximum of 2147483647. A
    /// repeated key, a second root value and a comment count as corrupt too.
    /// </summary>
    [Theory]
    [InlineData("{\"FirstTimePlay\":")]
    [InlineData("[1,2]")]
    [InlineData("{\"FirstTimePlay\":1.5}")]
    [InlineData("null")]
    [InlineData("")]
    [InlineData("\0\0\u0001\u00ff garbage")]
    [InlineData("{\"FirstTimePlay\":99999999999}")]
    [InlineData("{\"FirstTimePlay\":\"1\"}")]
    [InlineData("{\"FirstTimePlay\":1,\"FirstTimePlay\":{}}")]
    [InlineData("{\"FirstTimePlay\":1} {}")]
    [InlineData("{\"FirstTimePlay\":1 // note\n}")]
    public void A_corrupt_file_is_moved_aside_with_one_warning_and_prefs_start_empty(string content)
    {
        using var files = new MediaFixtures();
        files.WriteText("prefs.json", content);
        var path = files.File("prefs.json");
        using var log = new LogCapture();

        var prefs = new Prefs(path);
        Assert.False(prefs.HasKey("FirstTimePlay"));
        Assert.Equal(0, prefs.GetInt("FirstTimePlay"));

        Assert.Contains(path, Assert.Single(log.At(LogLevel.Warning)));
        Assert.Equal(content, File.ReadAllText(path + ".bad"));
        prefs.SetInt("FirstTimePlay", 1);
        Assert.Equal(1, new Prefs(path).GetInt("FirstTimePlay"));
        // Still the one warning from the first load: the save replaced the moved file with a good
        // one, so reading it again adds none.
        Assert.Single(log.At(LogLevel.Warning));
    }

    [Fact]
    public void The_default_file_lives_in_the_config_folder()
    {
        using var files = new MediaFixtures();
        var previous = Environment.GetEnvironmentVariable(AppPaths.ConfigDirVariable);
        // The variable belongs to the whole process, so the finally block has to put the old value
        // back even when an assertion fails.
        Environment.SetEnvironmentVariable(AppPaths.ConfigDirVariable, files.Root);
        try
        {
            new Prefs().SetInt("FirstTimePlay", 1);

            Assert.True(File.Exists(Path.Combine(files.Root, "prefs.json")));
        }
        finally
        {
            Environment.SetEnvironmentVariable(AppPaths.ConfigDirVariable, previous);
        }
    }

    [Fact]
    public void A_folder_where_the_file_belongs_gives_empty_prefs_and_a_warning_per_failed_save_never_a_crash()
    {
        using var files = new MediaFixtures();
        var path = files.File("prefs.json");
        // A folder at this path can be neither read nor replaced as a file. Loading stays silent,
        // and the single warning below comes from the one SetInt.
        Directory.CreateDirectory(path);
        using var log = new LogCapture();

        var prefs = new Prefs(path);
        Assert.Equal(5, prefs.GetInt("FirstTimePlay", 5));
        prefs.SetInt("FirstTimePlay", 1);

        Assert.Equal(1, prefs.GetInt("FirstTimePlay"));
        Assert.Contains(path, Assert.Single(log.At(LogLevel.Warning)));
        Assert.True(Directory.Exists(path));
    }

    [Fact]
    public void A_file_where_the_config_folder_belongs_keeps_the_values_in_memory()
    {
        using var files = new MediaFixtures();
        // A plain file named config keeps the folder of that name from being created, so the save
        // fails while the value lives on in the instance.
        files.WriteText("config", "not a folder");
        var path = files.File("config/prefs.json");
        using var log = new LogCapture();

        var prefs = new Prefs(path);
        prefs.SetInt("FirstTimePlay", 1);

        Assert.Equal(1, prefs.GetInt("FirstTimePlay"));
        Assert.Contains(path, Assert.Single(log.At(LogLevel.Warning)));
        Assert.Equal("not a folder", File.ReadAllText(files.File("config")));
    }
}
