/*
 * Exercises the game root from boot to battle: the order its managers are made in, what survives a
 * scene change, the timed switches of the tutorial canvas, the development keys and the helpers
 * that build and clear nodes. GameHarness boots the whole game in its constructor, so a test can
 * inspect the root straight away and uses Step only where a frame has to pass. Tests that read the
 * log for one action clear it first, because it already holds the lines of the boot. Key tests
 * need the harness with dev set to true.
 */
using System.Numerics;
using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Tests.Game.Core;

public class GameManagerTests
{
    /// <summary>
    /// Each name is expected in a log line after the prefix 创建, in this order.
    /// </summary>
    private static readonly string[] CreationOrder =
    [
        "AnimationManager", "TaskManager", "SaveManager", "AudioManager", "UIManager", "PlayerManager", "ElementManager",
        "UnitManager", "UnitSkillManager", "SkillManager", "StageManager", "RewardManager", "ResourceManager",
    ];

    [Fact]
    public void Boot_creates_every_manager_once_in_order_and_lands_on_the_start_scene()
    {
        using var game = new GameHarness();

        var created = game.Log.At(LogLevel.Message).Where(l => l.StartsWith("创建 ", StringComparison.Ordinal));
        // Comparing whole sequences checks the order and also fails on a manager that is made
        // twice or left out.
        Assert.Equal(CreationOrder.Select(n => "创建 " + n), created);
        // The shipped tables read cleanly; only the not-yet-generated pictures and sounds are missing.
        Assert.DoesNotContain(game.Log.At(LogLevel.Error), l => !l.StartsWith("Resource not found", StringComparison.Ordinal));
        Assert.NotEmpty(game.Root.elementManager.AllElementInfoList);
        Assert.Equal("StartScene", game.World.ActiveSceneName);
        Assert.True(game.Root.Node.SurvivesSceneChange);
        Assert.Single(game.World.Roots, r => r.GetComponent<Camera>() is not null); // the boot scene's camera went with it

        var ui = game.Root.uiManger;
        Assert.Equal(["BasicUI", "OverlayUI", "TopUI"], new[] { ui.BasicUI, ui.OverlayUI, ui.TopUI }.Select(n => n?.Name));
        Assert.Equal(200, ui.OtherCanvas!.SortingOrder);
        // Both managers have to hold the same list object, so that a piece added through one is
        // seen by the other.
        Assert.Same(game.Root.playerManager.PossessElementInfoList, game.Root.elementManager.PossessElementInfoList);
        Assert.Same(game.Root.playerManager.CanShopElementInfoList, game.Root.elementManager.CanShopElementInfoList);
    }

    [Theory]
    // Taller than 16:9 in portrait terms, and only then.
    [InlineData(900, 1600, false)]
    [InlineData(900, 1601, true)]
    [InlineData(1080, 2400, true)]
    [InlineData(1600, 900, false)]
    public void The_panel_manager_marks_screens_taller_than_sixteen_by_nine(float width, float height, bool taller)
    {
        // The comparison is strict: 1600/900 is exactly 16:9 and is not marked, while 1601/900 is.
        // A landscape 1600 by 900 screen gives 0.56 and stays unmarked.
        using var game = new GameHarness(screenWidth: width, screenHeight: height);
        Assert.Equal(taller, game.Root.uiManger.IsNeedCorrectUISize);
    }

    [Fact]
    public void A_second_root_is_refused_and_the_managers_are_not_made_again()
    {
        using var game = new GameHarness();
        // Without this the creation lines of the first boot would fail the check below.
        game.Log.Clear();

        game.World.CreateNode("GameManager").AddComponent<GameManager>();
        game.Step();

        Assert.Single(game.World.Roots, r => r.GetComponent<GameManager>() is not null);
        Assert.DoesNotContain(game.Log.At(LogLevel.Message), l => l.StartsWith("创建 ", StringComparison.Ordinal));
        Assert.Single(game.Log.At(LogLevel.Error), l => l.Contains("second GameManager"));
    }

    [Fact]
    public void Root_managers_and_canvases_survive_every_scene_change()
    {
        using var game = new GameHarness();
        var root = game.Root;
        var tasks = root.TaskManager;
        var scenes = SceneManager.Of(game.World);

        // Scene 2 comes up twice, so returning to a scene already visited is covered too.
        foreach (var index in new[] { 2, 3, 2, 1 })
        {
            Assert.True(scenes.LoadScene(index));
            game.Step();
        }

        Assert.Same(root, GameManager.Instance);
        Assert.Same(tasks, GameManager.Instance!.TaskManager);
        Assert.NotNull(game.World.FindNode("UICanvas"));
        Assert.NotNull(game.World.FindNode("OtherCanvas"));
        Assert.Single(game.World.Roots, r => r.GetComponent<GameManager>() is not null);
    }

    [Fact]
    public void The_root_ticks_the_scheduler_so_the_tutorial_canvas_switches_on_time()
    {
        using var game = new GameHarness();
        var other = game.Root.uiManger.OtherCanvas!;

        // The steps add up to 0.05, 0.10 and 2.05 s: before the first switch, after it, and after
        // the second. The scheduler gets no call from the test, so the switches happen only if the
        // root updates it during the world step.
        game.Step(0.05);
        Assert.Equal(RenderMode.ScreenSpaceOverlay, other.RenderMode);
        game.Step(0.05);
        Assert.Equal(RenderMode.ScreenSpaceCamera, other.RenderMode);
        game.Step(1.95);
        Assert.Equal(RenderMode.WorldSpace, other.RenderMode);
        Assert.Equal(new Vector2(900, 1600), other.Node.GetComponent<RectTransform>()!.SizeDelta);
    }

    [Theory]
    [InlineData(false, RenderMode.WorldSpace)]
    [InlineData(true, RenderMode.ScreenSpaceCamera)] // one long first frame: both switches due, the later one runs first
    public void After_its_switches_the_tutorial_canvas_covers_the_screen_exactly(bool oneLongFrame, RenderMode mode)
    {
        using var game = new GameHarness();
        var other = game.Root.uiManger.OtherCanvas!;

        if (oneLongFrame)
        {
            // Both switches fall due in this one frame. The scheduler runs the most recently added
            // task first, so the switch to world space comes first and the camera switch then
            // overrides it, which is why this case ends in ScreenSpaceCamera.
            game.Step(2.1);
        }
        else
        {
            game.Step(0.1);
            game.Step(2);
        }

        Assert.Equal(mode, other.RenderMode);
        // Corners 0 and 2 lie diagonally opposite, so together they fix the whole rectangle. The
        // tolerance of 0.01 allows for float rounding.
        var corners = other.Node.GetComponent<RectTransform>()!.GetWorldCorners().Select(other.CanvasToScreen).ToArray();
        Assert.Equal(new Vector2(0, 0), corners[0], (a, b) => Vector2.Distance(a, b) < 0.01f);
        Assert.Equal(new Vector2(900, 1600), corners[2], (a, b) => Vector2.Distance(a, b) < 0.01f);
    }

    [Fact]
    public void Key_C_goes_back_to_the_start_scene_and_held_Q_reports_the_ui_under_the_pointer_every_frame()
    {
        using var game = new GameHarness(dev: true);
        // The test first leaves the start scene, as key C would otherwise have no visible effect.
        SceneManager.Of(game.World).LoadScene(MainMenuScene.Index);
        game.Step();

        game.World.Input.SetKey(Key.C, true);
        game.Step();
        // Releasing the key keeps it from acting again in the frames stepped below.
        game.World.Input.SetKey(Key.C, false);
        Assert.Equal("StartScene", game.World.ActiveSceneName);

        game.Log.Clear();
        // This is the centre of the 900 by 1600 screen, where the main menu's backdrop lies under
        // the pointer.
        game.World.Input.SetPointer(new Vector2(450, 800), held: false);
        game.World.Input.SetKey(Key.Q, true);
        game.Step();
        game.Step();
        // Q stays down for two frames, so a report made only on the press would give one line
        // instead of two.
        Assert.Equal(2, game.Log.At(LogLevel.Message).Count(l => l == "Img_Backdrop"));
    }

    [Fact]
    public void Without_the_development_switch_the_development_keys_do_nothing()
    {
        using var game = new GameHarness();
        DirectBattle.EnterStage(game.World, 4);
        game.Step();
        // Taken after the battle's first frame, so shuffles made while the board is set up do not
        // count against the keys.
        var reshuffles = EliminateManager.Current!.Stats.Reshuffles;
        game.Log.Clear();

        // Each key is down for one frame and up for the next, so no two presses overlap. S would
        // raise the reshuffle count, C would change the scene and Q would log the backdrop.
        foreach (var key in new[] { Key.S, Key.C, Key.Q })
        {
            game.World.Input.SetKey(key, true);
            game.Step();
            game.World.Input.SetKey(key, false);
            game.Step();
        }

        Assert.Equal(reshuffles, EliminateManager.Current!.Stats.Reshuffles);
        Assert.Equal(BattleScene.SceneName, game.World.ActiveSceneName);
        Assert.DoesNotContain("Img_Backdrop", game.Log.At(LogLevel.Message));
    }

    [Fact]
    public void DeleteSonObject_removes_every_child_at_the_end_of_the_frame_and_keeps_the_object()
    {
        using var game = new GameHarness();
        var holder = game.World.CreateNode("holder");
        for (var i = 0; i < 3; i++) game.World.CreateNode("child" + i, holder);

        game.Root.DeleteSonObject(holder);
        // The children are still attached right after the call, so a caller must not count on an
        // empty holder until the frame has ended.
        Assert.Equal(3, holder.ChildCount);
        game.Step();

        Assert.Equal(0, holder.ChildCount);
        Assert.False(holder.IsDestroyed);
    }

    [Fact]
    public void Items_are_built_from_templates_at_the_root_at_a_position_or_under_a_parent()
    {
        using var game = new GameHarness();
        // The builder adds a child, so finding Inner later shows that it ran on the new node.
        TemplateRegistry.Of(game.World).Register("Prefabs/Test/Marker", n => game.World.CreateNode("Inner", n));
        var parent = game.World.CreateNode("parent");

        var atPos = game.Root.CreateItemInPos("Prefabs/Test/Marker", new Vector3(1, 2, 0))!;
        var under = game.Root.CreateItemInParent("Prefabs/Test/Marker", parent)!;

        // The node is named after the last segment of the template path.
        Assert.Equal("Marker", atPos.Name);
        Assert.Null(atPos.Parent);
        Assert.Equal(new Vector3(1, 2, 0), atPos.Position);
        Assert.Same(parent, under.Parent);
        Assert.NotNull(under.Find("Inner"));
        // An unregistered path gives null and an error line holding the path, so callers have to
        // check the result.
        Assert.Null(game.Root.CreateItem("Prefabs/Test/None"));
        Assert.Contains(game.Log.At(LogLevel.Error), l => l.Contains("Prefabs/Test/None"));
    }

    [Fact]
    public void Key_G_tints_the_masks_of_the_board_ids_that_have_a_colour_and_leaves_the_rest()
    {
        using var game = new GameHarness(dev: true);
        Assert.True(DirectBattle.EnterStage(game.World, 4));
        game.Step();
        var board = EliminateManager.Current!;
        var colours = new List<Color> { new(1, 0, 0), new(0, 1, 0), new(0, 0, 1) };
        game.Root.colorList = colours;
        // The colours are recorded before the key press, as untinted pieces are compared with
        // their own earlier colour. Pieces without a mask are left out.
        var before = board.ElementList.Where(e => e.MaskSR is not null).ToDictionary(e => e, e => e.MaskSR!.Color);
        // Without a piece above id 3 the part about leaving the rest alone would pass without
        // testing anything.
        Assert.Contains(before.Keys, e => e.BoardElementID > 3);

        game.World.Input.SetKey(Key.G, true);
        game.Step();

        foreach (var (piece, colour) in before)
        {
            // Ids count from 1 and the list from 0, so id 2 takes colours[1], the green one. Ids
            // outside 1 to 3 have no entry and keep their colour.
            var expected = piece.BoardElementID is >= 1 and <= 3 ? colours[piece.BoardElementID - 1] : colour;
            Assert.Equal(expected, piece.MaskSR!.Color);
        }
    }

    [Fact]
    public void Key_S_reshuffles_the_running_battle_and_does_nothing_once_it_is_left()
    {
        using var game = new GameHarness(dev: true);
        DirectBattle.EnterStage(game.World, 4);
        game.Step();
        var reshuffles = EliminateManager.Current!.Stats.Reshuffles;

        game.World.Input.SetKey(Key.S, true);
        game.Step();
        game.World.Input.SetKey(Key.S, false);
        Assert.Equal(reshuffles + 1, EliminateManager.Current!.Stats.Reshuffles);

        SceneManager.Of(game.World).LoadScene(MainMenuScene.Index);
        // This frame also passes with S released, so the key set below is a new press and not a
        // held one.
        game.Step();
        game.World.Input.SetKey(Key.S, true);
        game.Step();
        // Current still gives the left battle's manager here, so its unchanged count shows that
        // the key no longer reaches it.
        Assert.Equal(reshuffles + 1, EliminateManager.Current!.Stats.Reshuffles);
    }
}
