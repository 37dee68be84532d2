/*
 * Checks how ResourceManager.LoadResource fills its lists of digit sprites from sliced sheets.
 * Each test sets a ResourceStore over a scratch folder on a new world before loading, as that
 * folder is where the sheets are looked up. One test writes four sheets, the other leaves the
 * folder empty.
 */
using System.Text;
using FiveSpirits.Engine;
using FiveSpirits.Game;
using FiveSpirits.Tests.Engine;

namespace FiveSpirits.Tests.Game.Core;

public class ResourceManagerTests
{
    /// <summary>
    /// Writes a strip of 4 by 4 pixel sprites and the JSON that slices it. Sprite i starts at x = i
    /// * 4, so sprite 2 of TurnCount is TurnCount_2 at x 8.
    /// </summary>
    private static void WriteSheet(MediaFixtures files, string name, int sprites)
    {
        var path = ConstString.SpritesUINumberPath + name;
        files.Write(path + ".png", MediaFixtures.Png(sprites * 4, 4));
        var json = new StringBuilder("{\"slices\":[");
        for (var i = 0; i < sprites; i++)
            json.Append(i == 0 ? "" : ",").Append("{\"name\":\"").Append(name).Append('_').Append(i).Append("\",\"x\":").Append(i * 4).Append(",\"y\":0,\"w\":4,\"h\":4}");
        files.WriteText(path + ".json", json.Append("]}").ToString());
    }

    [Fact]
    public void Digit_lists_keep_the_sheet_order_and_the_stage_sheets_drop_their_first_two_sprites()
    {
        using var files = new MediaFixtures();
        foreach (var name in new[] { "ElementHPAttack", "SelectStageClear", "SelectStageLock", "TurnCount" }) WriteSheet(files, name, 12);
        var world = new World(new ManualClock());
        world.SetService(new ResourceStore(files.Root));
        var resources = new ResourceManager();

        resources.LoadResource();

        // Sheet order is numeric: _10 follows _9, where sorting by name would put it after _1.
        Assert.Equal(Enumerable.Range(0, 12).Select(i => "ElementHPAttack_" + i), resources.AttackHPNumList.Select(s => s.Name));
        // Range(2, 10) yields 2 to 11, the twelve sprites without the first two.
        Assert.Equal(Enumerable.Range(2, 10).Select(i => "SelectStageClear_" + i), resources.SelectStageClearNumList.Select(s => s.Name));
        Assert.Equal(10, resources.SelectStageLockNumList.Count);
        Assert.Equal(12, resources.TurnCountNumList.Count);
    }

    [Fact]
    public void A_missing_sheet_leaves_its_list_empty_with_the_path_in_the_log()
    {
        using var files = new MediaFixtures();
        using var log = new LogCapture();
        var world = new World(new ManualClock());
        world.SetService(new ResourceStore(files.Root));
        var resources = new ResourceManager();

        resources.LoadResource();

        // A missing sheet does not throw, so the list stays usable but empty.
        Assert.Empty(resources.TurnCountNumList);
        Assert.Contains(log.At(LogLevel.Error), l => l.Contains("Sprites/UI/Number/TurnCount"));
    }
}
