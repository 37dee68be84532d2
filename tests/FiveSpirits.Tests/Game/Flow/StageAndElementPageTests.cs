/*
 * Plays the menu's stage map and element page by pointer presses and checks the tips, texts, gold
 * and panels that follow. Tests set up a state by changing the managers under flow.Root directly,
 * then press nodes and read both the panels and the data behind them. Two tests need no presses:
 * one hands its own sprites to StageUI.ShowNumber, the other reads the colours and outlines of
 * texts. The last one goes into the battle and back twice to see what piles up on the canvas.
 */
using FiveSpirits.Engine;
using FiveSpirits.Game;
using FiveSpirits.Tests.Game.Progress;

namespace FiveSpirits.Tests.Game.Flow;

public class StageAndElementPageTests
{
    [Fact]
    public void Stage_numbers_show_the_tens_only_from_ten_on()
    {
        using var flow = new FlowGame();
        // The sprite at index d is named after its digit, so the name tells which digit an image
        // shows.
        var sheet = Enumerable.Range(0, 10).Select(d => new Sprite("d" + d, new Texture("d", 10, 10), new IntRect(0, 0, 10, 10))).ToList();
        var tens = flow.World.CreateNode("tens").AddComponent<Image>();
        var units = flow.World.CreateNode("units").AddComponent<Image>();

        StageUI.ShowNumber(12, tens, units, sheet);
        Assert.Equal(("d1", "d2"), (tens.Sprite!.Name, units.Sprite!.Name));
        Assert.True(tens.Node.ActiveSelf);

        // Uses the same images as the 12 before, so the tens image has to be switched off again,
        // not just left unset.
        StageUI.ShowNumber(7, tens, units, sheet);
        Assert.False(tens.Node.ActiveSelf);
        Assert.Equal("d7", units.Sprite!.Name);

        StageUI.ShowNumber(130, tens, units, sheet); // beyond two digits: 99, never a wrong digit
        Assert.Equal(("d9", "d9"), (tens.Sprite!.Name, units.Sprite!.Name));
    }

    [Fact]
    public void A_locked_or_gated_stage_says_why_and_an_open_one_prepares_and_starts_once()
    {
        using var flow = new FlowGame();
        using var tips = new TipRecorder();
        var menu = flow.ToMenu();
        var stages = flow.Root.stageManager;
        var nodes = stages.AllStageUIList;

        flow.Click(nodes[1].Node);
        Assert.Equal([StageManager.LockedTip], tips);
        // Clearing 1 and 2 unlocks stage 3 once the map is entered again. It is still refused,
        // with a tip of its own, so being unlocked and being allowed to start are separate
        // conditions.
        stages.GetStageInfoByID(1)!.IsClear = stages.GetStageInfoByID(2)!.IsClear = true;
        stages.EnterMainMenuPanel();
        Assert.True(nodes[2].StageInfo!.IsUnLock);
        flow.Click(nodes[2].Node);
        Assert.Equal(StageManager.FireLevel3Tip, tips[^1]);
        Assert.False(menu.StagePreparePanel!.IsShown);

        flow.Click(nodes[0].Node);
        Assert.True(menu.StagePreparePanel.IsShown);
        Assert.Equal("关卡1:" + stages.GetStageInfoByID(1)!.Name, menu.StagePreparePanel.Tex_Name!.Content);
        Assert.Equal("波次：" + stages.GetStageInfoByID(1)!.WaveInfoList.Count, menu.StagePreparePanel.Tex_StageWave!.Content);
        Assert.Equal("x" + stages.GetStageInfoByID(1)!.RewardGold, menu.StagePreparePanel.Tex_RewardGold!.Content);
        var loads = 0;
        // Counts battle loads only, and is attached before the presses so that none is missed.
        SceneManager.Of(flow.World).SceneLoaded += (name, _) => loads += name == BattleScene.SceneName ? 1 : 0;
        // The point is taken once, before the first press, so the second press lands on the same
        // spot whatever the first has set off. No time is run between the two.
        var start = flow.ScreenPoint(flow.Control(menu.StagePreparePanel.Node, "Btn_StartStage"));
        flow.ClickAt(start);
        flow.ClickAt(start);
        flow.Run(0.5);

        Assert.Equal(1, loads);
        Assert.NotNull(flow.Panel<MainGamePanel>(ConstString.MainGamePanelName));
        Assert.True(menu.IsDestroyed);
        // The two flags set by hand above have reached the save file by now, and stage 3 is still
        // not cleared.
        Assert.Contains("\"StageIsClearList\":[true,true,false", File.ReadAllText(SaveManager.SavePath));
    }

    [Fact]
    public void The_element_page_upgrades_for_gold_and_its_detail_page_closes_on_a_press_beside_it()
    {
        using var flow = new FlowGame();
        var menu = flow.ToMenu();
        var root = flow.Root;
        root.stageManager.GetStageInfoByID(2)!.IsUnLock = true;
        flow.Click(flow.Control(menu.Node, "Btn_Element"));
        flow.Run(0.6);
        var page = menu.ElementPanel!;
        var slot = root.elementManager.ElementPanelSlotList[0];
        var fire = slot.ElementInfo!;
        var hp = root.elementManager.TotalHP;

        flow.Click(slot.Node);
        Assert.True(page.ElementCompletePage!.ActiveSelf);
        Assert.Equal("等级：1", page.Tex_ElementLevel!.Content);
        // Read before the upgrade, because the next level's cost changes with the current level.
        var cost = root.elementManager.NextLevelInfo(fire)!.UpCost;
        Assert.Equal(cost.ToString(), page.Tex_UpGold!.Content);
        // Exactly the cost: the upgrade must go through with nothing to spare and leave 0 gold.
        root.playerManager.Gold = cost;
        flow.Click(flow.Control(page.Node, "Btn_UpElement"));

        Assert.Equal(2, fire.CurrentLevel);
        Assert.Equal("0", menu.Tex_Gold!.Content);
        Assert.Equal("等级：2", page.Tex_ElementLevel.Content);
        Assert.Equal("2", slot.Tex_Level!.Content);
        Assert.True(root.elementManager.TotalHP > hp);

        flow.Click(flow.Control(page.Node, "Tex_ElementHP")); // on the page's own background
        Assert.True(page.ElementCompletePage.ActiveSelf);
        flow.ClickAt(new System.Numerics.Vector2(450, 1560)); // beside the page
        Assert.False(page.ElementCompletePage.ActiveSelf);
    }

    [Fact]
    public void Dark_words_on_the_light_element_page_carry_no_outline_to_smudge_them()
    {
        using var flow = new FlowGame();
        var menu = flow.ToMenu();
        var page = menu.ElementPanel!.ElementCompletePage!;
        // Dark means that red, green and blue add up to less than 1.5 of 3: a grey of 0.2 gives
        // 0.6 and counts, white gives 3 and doesn't. The page is closed here, so inactive texts
        // have to be included.
        var dark = page.GetComponentsInChildren<Text>(includeInactive: true)
            .Where(t => t.Color.R + t.Color.G + t.Color.B < 1.5f && !IsOnDarkFrame(t.Node, page)).ToList();

        // Makes sure the list isn't empty, since the check on all of its texts would pass on an
        // empty one.
        Assert.Contains(dark, t => t.Node.Name == "Tex_SkillIntroduce");
        Assert.All(dark, t => Assert.True(t.OutlineColor.A == 0, t.Node.Name + " has an outline"));
    }

    // The locked sections sit on a dark frame of their own, with light words.
    private static bool IsOnDarkFrame(Node node, Node page)
    {
        // Looks at the text's node and its parents below the page; one name ending in Lock or
        // starting with Btn_ is enough. Words on buttons are therefore left out as well.
        for (var n = node; n is not null && n != page; n = n.Parent)
            if (n.Name.EndsWith("Lock", StringComparison.Ordinal) || n.Name.StartsWith("Btn_", StringComparison.Ordinal)) return true;
        return false;
    }

    [Fact]
    public void Repeated_resets_do_not_stack_help_panels()
    {
        using var flow = new FlowGame();
        var menu = flow.ToMenu();
        // Stacking can only show from the second round on, when a help panel from the first may
        // still be on the canvas.
        for (var round = 0; round < 2; round++)
        {
            flow.Root.SaveManager.ResetData();
            flow.Click(flow.Root.stageManager.AllStageUIList[0].Node);
            flow.Click(flow.Control(menu.StagePreparePanel!.Node, "Btn_StartStage"));
            flow.Run(0.3);
            Assert.Equal(1, Prefs.Of(flow.World).GetInt(ConstString.FirstTimePlay));
            Assert.True(flow.Ui.ChangeScene(MainMenuScene.Index, ConstString.MainGamePanelName, ConstString.MainMenuPanelName));
            flow.Run(0.3);
            // The old menu panel is destroyed on the way into the battle, so the next round needs
            // the new one.
            menu = flow.Menu;
        }

        // Children holds inactive nodes too, so a help panel that was only hidden is counted.
        var helps = flow.Ui.UICanvas!.Children.Where(c => c.GetComponent<HelpPanel>() is not null).ToList();
        Assert.Single(helps);
    }
}
