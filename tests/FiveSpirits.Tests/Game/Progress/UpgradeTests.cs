/*
 * Checks the rules for raising an element's level: enough gold, a stage open above the current
 * level, and a next level to reach. The tests load the initial save, set stages and gold, and call
 * OnUpBtnClick as the panel's button would. They then compare level, gold, total HP, tips and the
 * saved file. LoadByJson must come before Unlock and the gold setting, because loading replaces
 * both.
 */
using FiveSpirits.Game;
using FiveSpirits.Tests.Game.Core;

namespace FiveSpirits.Tests.Game.Progress;

public class UpgradeTests
{
    // (stages unlocked, gold relative to the cost, upgraded, tip)
    public static TheoryData<int, int, bool, string?> Cases => new()
    {
        { 4, 0, true, null }, // exactly the cost is enough and leaves nothing
        { 4, 50, true, null },
        { 4, -1, false, ElementManager.NotEnoughGoldTip },
        { 1, 0, false, "请先解锁第2关！" }, // level 1 with only stage 1 open is at the cap
        { 0, 0, false, "请先解锁第1关！" },
    };

    /// <summary>
    /// With a cost of 200, for example, the offset -1 gives 199 gold and a refusal, while 50 gives
    /// 250 gold and leaves 50.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void An_upgrade_needs_the_gold_and_a_stage_above_the_level(int unlocked, int goldOverCost, bool upgraded, string? tip)
    {
        using var game = new GameHarness();
        using var tips = new TipRecorder();
        var root = game.Root;
        root.SaveManager.LoadByJson();
        Unlock(root, unlocked);
        var fire = root.elementManager.GetElementInfoByID(221)!;
        // Fetched before the click, since after an upgrade the same call would return the level
        // after this one.
        var next = root.elementManager.NextLevelInfo(fire)!;
        root.playerManager.Gold = next.UpCost + goldOverCost;
        var hpBefore = root.elementManager.TotalHP;

        root.elementManager.OnUpBtnClick(fire, fire.CurrentLevel + 1);

        Assert.Equal(upgraded ? 2 : 1, fire.CurrentLevel);
        Assert.Equal(upgraded ? goldOverCost : next.UpCost + goldOverCost, root.playerManager.Gold);
        Assert.Equal(tip is null ? [] : new[] { tip }, tips);
        // A successful upgrade adds the difference between the two levels' HP, not the new level's
        // full value; a refusal adds 0.
        Assert.Equal(hpBefore + (upgraded ? next.ElementHP - fire.elementLevelInfoList[0].ElementHP : 0), root.elementManager.TotalHP);
    }

    [Fact]
    public void An_upgrade_is_saved_at_once_and_a_refused_one_writes_nothing()
    {
        using var game = new GameHarness();
        var root = game.Root;
        root.SaveManager.LoadByJson();
        Unlock(root, 4);
        var fire = root.elementManager.GetElementInfoByID(221)!;
        var cost = root.elementManager.NextLevelInfo(fire)!.UpCost;
        // The 7 left over is what the saved file must show, and it is too little for the second
        // click.
        root.playerManager.Gold = cost + 7;

        root.elementManager.OnUpBtnClick(fire, fire.CurrentLevel + 1);
        var saved = System.Text.Json.JsonDocument.Parse(File.ReadAllText(SaveManager.SavePath)).RootElement;
        Assert.Equal(7, saved.GetProperty("Gold").GetInt32());
        // The ID and level lists run in parallel, so the position of 221 in the first list finds
        // its level in the second.
        var at = saved.GetProperty("ElementIDList").EnumerateArray().Select(e => e.GetInt32()).ToList().IndexOf(221);
        Assert.Equal(2, saved.GetProperty("ElementLevelList")[at].GetInt32());

        var written = File.GetLastWriteTimeUtc(SaveManager.SavePath);
        // Moving the time back an hour makes a write by the refused click visible even if it
        // happens within the same clock tick.
        File.SetLastWriteTimeUtc(SaveManager.SavePath, written.AddHours(-1));
        root.elementManager.OnUpBtnClick(fire, fire.CurrentLevel + 1); // not enough gold
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(SaveManager.SavePath));
    }

    [Fact]
    public void Level_three_with_stages_one_to_three_open_is_capped()
    {
        using var game = new GameHarness();
        using var tips = new TipRecorder();
        var root = game.Root;
        root.SaveManager.LoadByJson();
        Unlock(root, 3);
        var water = root.elementManager.GetElementInfoByID(222)!;
        root.elementManager.LoadData([222], [3]);
        // Plenty of gold, so the refusal can only come from the stage rule: level 3 needs stage 4,
        // and stages 1 to 3 are open.
        root.playerManager.Gold = 100_000;

        root.elementManager.OnUpBtnClick(water, 4);

        Assert.Equal(["请先解锁第4关！"], tips);
        Assert.Equal(3, water.CurrentLevel);
        Assert.Equal(100_000, root.playerManager.Gold);
    }

    [Fact]
    public void A_fully_upgraded_element_offers_no_next_level()
    {
        using var game = new GameHarness();
        var root = game.Root;
        var fire = root.elementManager.GetElementInfoByID(221)!;
        // The number of level entries serves as the top level, which relies on levels counting up
        // from 1 without gaps.
        root.elementManager.LoadData([221], [fire.elementLevelInfoList.Count]);

        Assert.Null(root.elementManager.NextLevelInfo(fire));
        Assert.False(root.elementManager.CanUpgrade(fire));
    }

    [Fact]
    public void Total_hp_is_the_sum_of_the_owned_elements()
    {
        using var game = new GameHarness();
        var root = game.Root;

        root.SaveManager.LoadByJson();

        Assert.Equal(root.elementManager.PossessElementInfoList.Sum(e => e.ElementHP), root.elementManager.TotalHP);
        Assert.True(root.elementManager.TotalHP > 0);
    }

    /// <summary>
    /// Opens stages with IDs up to count and closes the rest, so 0 closes them all, whatever the
    /// loaded save said.
    /// </summary>
    private static void Unlock(GameManager root, int count)
    {
        foreach (var stage in root.stageManager.AllStageInfoList) stage.IsUnLock = stage.ID <= count;
    }
}
