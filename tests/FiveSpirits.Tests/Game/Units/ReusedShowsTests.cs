/*
 * Compares a node taken back from the template pool with one built for the first time, to catch
 * state left over from an earlier use. Each entry of Uses supplies a board, a template, a first
 * use that marks the node and a second use that shows it again. Run plays an entry on a board of
 * its own, with or without the first use, and records the node's state as text after every frame.
 * The theory then compares both recordings, so a leftover value appears as a differing line.
 */
using System.Numerics;
using System.Reflection;
using FiveSpirits.Engine;
using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Units;

public class ReusedShowsTests
{
    private static BoardFixture Board() => new(1, "4 5 4", "5 4 5", "4 5 4");

    private static Unit Put(BoardFixture f, int x, int y, bool withSkill = false)
    {
        var row = BoardFixture.Row(hp: 5000);
        if (withSkill) row.ActiveSkillID = f.Root.unitSkillManager.AllUnitSkillInfoList[0].ID;
        return f.PutUnit(row, x, y);
    }

    /// <summary>
    /// Make gives each run its own board and pool. Template is the pool key under which Run counts
    /// idle nodes, so it must name the template that both First and Again use. Again returns the
    /// very node it showed, because Run records that one.
    /// </summary>
    private sealed record Use(
        Func<BoardFixture> Make,
        string Template,
        Action<BoardFixture> First, // leaves its mark on the node, then the node is let go
        Func<BoardFixture, Node> Again);

    /// <summary>
    /// The keys are the theory's arguments, so a new entry needs its own InlineData line. The node
    /// marked by First must be back in the pool within the two seconds Run waits.
    /// </summary>
    private static readonly Dictionary<string, Use> Uses = new()
    {
        // Another text, place and side.
        ["number"] = new(Board, ConstString.PrefabTex_DamageUIPath,
            f => HUD.Show(Put(f, 0, 0).Node, ConstString.PrefabTex_DamageUIPath, "1234", new Vector3(-0.15f, 0, 0)),
            f => HUD.Show(Put(f, 2, 1).Node, ConstString.PrefabTex_DamageUIPath, "7", new Vector3(0.15f, 0, 0))!.Node),
        // Faded, drawn at another order, enlarged, another clip.
        ["effect"] = new(Board, ConstString.AEPrefabPath,
            f =>
            {
                // Reduced flashing is on only for the first use. Again turns it off, so both runs
                // show the effect under the same setting and a kept fade would stand out.
                PlayerSettings.Set(f.World, PlayerSettings.ReducedFlashingKey, true);
                f.Root.animationManager.PlayAEAndReturnTime(ConstString.AESkillFire1, new Vector3(3, 1, 0), 4.5f, 42);
            },
            f =>
            {
                PlayerSettings.Set(f.World, PlayerSettings.ReducedFlashingKey, false);
                f.Root.animationManager.PlaySkillEffect(ConstString.AEElementFire1, new Vector3(1, 2, 0), 0.5f);
                // The node is looked up in the holder after the call; the filter passes over
                // inactive children, and the last active one is taken as the effect just played.
                return f.Controller.SkillEffectHolder!.Children.Last(n => n.ActiveInHierarchy);
            }),
        // A unit with a rage bar, hurt, enraged and counting down, that dies.
        ["bars"] = new(() => BoardFixture.ForStage(9, seed: 2), ConstString.PrefabUnitSimpleInfoUIPath,
            f =>
            {
                var unit = Put(f, 5, 6, withSkill: true);
                unit.CurrentHP = 10;
                unit.GetMP(50);
                unit.ActTimer = 3;
                // Gives the bars a frame with the low HP, the rage and the timer before the unit
                // is destroyed.
                f.Step();
                unit.DestroyUnit();
            },
            f => Put(f, 2, 5).UnitSimpleInfoUI!.Node),
    };

    [Theory]
    [InlineData("number")]
    [InlineData("effect")]
    [InlineData("bars")]
    public void Shown_again_after_its_first_use_it_looks_and_moves_frame_by_frame_as_a_new_one(string what)
    {
        var reused = Run(what, firstUse: true);
        var fresh = Run(what, firstUse: false);
        // Equal lengths keep the index below in range for both lists. Entry 0 is the state on
        // showing, entry i the state after i further frames.
        Assert.Equal(fresh.Count, reused.Count);
        for (var i = 0; i < fresh.Count; i++) Assert.Equal(fresh[i], reused[i]);
    }

    /// <summary>The shown node's state right after it is shown and after each of the frames of its life.</summary>
    private static List<string> Run(string what, bool firstUse)
    {
        var use = Uses[what];
        using var f = use.Make();
        f.Step();
        if (firstUse) use.First(f);
        // Time for the first node to finish and go back to the pool; the fresh run waits as well.
        f.Advance(2);
        var pool = TemplatePool.Of(f.World);
        var idle = pool.IdleCount(use.Template);
        // Proves the setup: one idle node after a first use, none without it. Otherwise both runs
        // would compare nodes of the same kind and the test would show nothing.
        Assert.Equal(firstUse ? 1 : 0, idle);
        // Shown from the turn's work, inside a frame, as in a battle.
        Node? node = null;
        // The task assigns node only when the following Step runs it, hence the null start.
        f.Root.TaskManager.AddTimeTask(() => node = use.Again(f), 0, -1);
        f.Step();
        Assert.Equal(0, pool.IdleCount(use.Template)); // the one put away was taken, not a new one built
        var states = new List<string> { State(node!) };
        // Adds 70 states to the one taken on showing, 71 in all.
        for (var frame = 0; frame < 70; frame++)
        {
            f.Step();
            states.Add(State(node!));
        }
        return states;
    }

    /// <summary>Every plain public value of the node, its children and all their components.</summary>
    private static string State(Node node)
    {
        var lines = new List<string>();
        Describe(node, "", lines);
        return string.Join("\n", lines);
    }

    /// <summary>
    /// Writes the node, then its components, then its children depth first, so a changed order or a
    /// missing child also alters the text. Tweening is asked of TweenSystem because it is not among
    /// the node's own properties.
    /// </summary>
    private static void Describe(Node node, string path, List<string> lines)
    {
        path += "/" + node.Name;
        lines.Add(path + " " + Values(node) + " tweening=" + TweenSystem.Of(node.World).IsTweening(node));
        foreach (var c in node.Components) lines.Add(path + ":" + c.GetType().Name + " " + Values(c));
        foreach (var child in node.Children) Describe(child, path, lines);
    }

    /// <summary>
    /// Indexers are left out because GetValue without an index would throw on them. Sorting by name
    /// is needed since reflection promises no fixed order.
    /// </summary>
    private static string Values(object o) => string.Join(" ", o.GetType()
        .GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Where(p => p.GetIndexParameters().Length == 0)
        .OrderBy(p => p.Name, StringComparer.Ordinal)
        .Select(p => p.Name + "=" + Plain(p.GetValue(o))));

    /// <summary>
    /// The two runs live in separate worlds, so references are reduced to names that can be equal
    /// in both; following a Node here could also go round in circles. Values of other types give
    /// only their type name, so a change inside a list, for example, is not noticed.
    /// </summary>
    private static string Plain(object? value) => value switch
    {
        null => "null",
        string or bool or int or float or double or Enum or Vector2 or Vector3 or Color => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)!,
        Sprite s => "sprite " + s.Name,
        SpriteAnimationClip c => "clip " + c.Name,
        Node n => "node " + n.Name,
        Component c => "component " + c.GetType().Name + " of " + c.Node.Name,
        _ => "(" + value.GetType().Name + ")",
    };
}
