/*
 * Checks the node tree of World: component lifecycle, transforms, reparenting, destruction and the
 * renderer counts kept on nodes. Time moves only through ManualClock and frames only through
 * World.Step, so each test decides exactly when queued work happens. Destroy waits for the end of
 * a frame, while DestroyImmediate and DestroySceneRoots act at once. The lifecycle tests read the
 * calls noted by Recorder.
 */
using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Tests.Engine;

public class SceneGraphTests
{
    /// <summary>
    /// Notes each lifecycle callback in the order it arrives, so one list comparison shows both the
    /// order and any missing or repeated call.
    /// </summary>
    private sealed class Recorder : Component
    {
        public List<string> Calls { get; } = [];

        protected override void Awake() => Calls.Add("Awake");

        protected override void OnEnable() => Calls.Add("OnEnable");

        protected override void Start() => Calls.Add("Start");

        protected override void Update() => Calls.Add("Update");

        protected override void OnDisable() => Calls.Add("OnDisable");

        protected override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void Lifecycle_runs_in_order_and_skips_inactive_nodes()
    {
        var clock = new ManualClock();
        var world = new World(clock);
        var parent = world.CreateNode("parent");
        var child = world.CreateNode("child", parent);
        var rec = child.AddComponent<Recorder>();

        world.Step();
        parent.SetActive(false);
        world.Step();
        parent.SetActive(true);
        world.Step();
        world.Destroy(parent);
        Assert.False(child.IsDestroyed); // only at the end of the frame
        world.Step();

        // Adding the component gives Awake and OnEnable, and the first step Start and Update.
        // Switching the parent off and on gives OnDisable and OnEnable, with no update in the step
        // between and no second Start after it. The last step still updates the child before
        // tearing it down, hence two updates in a row.
        Assert.Equal(
            ["Awake", "OnEnable", "Start", "Update", "OnDisable", "OnEnable", "Update", "Update", "OnDisable", "OnDestroy"],
            rec.Calls);
        Assert.True(child.IsDestroyed);
        Assert.Empty(world.Roots);
    }

    [Fact]
    public void World_transform_composes_position_scale_and_rotation()
    {
        var world = new World(new ManualClock());
        var parent = world.CreateNode("p");
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalScale = new Vector3(2, 2, 1);
        parent.LocalRotation = 90;
        var child = world.CreateNode("c", parent);
        child.LocalPosition = new Vector3(1, 0, 0);

        // Scale comes first, then rotation, then position: (1, 0) doubles to (2, 0), turns by 90
        // degrees to (0, 2) and moves by 10 to (10, 2).
        var p = child.Position;
        Assert.Equal(10, p.X, 3);
        Assert.Equal(2, p.Y, 3);

        // Setting the world position has to undo the parent's transform: the offset (-10, 0) turns
        // back to (0, 10) and halves to a local (0, 5).
        child.Position = new Vector3(0, 0, 0);
        Assert.Equal(0, child.Position.X, 3);
        Assert.Equal(0, child.Position.Y, 3);
    }

    [Fact]
    public void Delayed_destroy_waits_for_game_time_and_survivors_outlive_scene()
    {
        var clock = new ManualClock();
        var world = new World(clock) { ActiveSceneName = "A" };
        var keep = world.CreateNode("keep");
        keep.SurvivesSceneChange = true;
        var gone = world.CreateNode("gone");
        var later = world.CreateNode("later");
        // The delay runs on the clock, not on frames: the steps below happen at 0.2, 0.4 and 0.6
        // seconds, and only the last is past 0.5.
        world.Destroy(later, 0.5f);

        clock.Advance(0.2);
        world.Step();
        Assert.False(later.IsDestroyed);
        clock.Advance(0.2);
        world.Step();
        clock.Advance(0.2);
        world.Step();
        Assert.True(later.IsDestroyed);

        world.DestroySceneRoots("A");
        // No step is needed after DestroySceneRoots, and only the mark on keep saves it.
        Assert.True(gone.IsDestroyed);
        Assert.False(keep.IsDestroyed);
    }

    [Fact]
    public void Reparenting_with_world_position_stays_keeps_position_rotation_and_scale()
    {
        var world = new World(new ManualClock());
        var from = world.CreateNode("from");
        from.LocalPosition = new Vector3(3, 1, 0);
        from.LocalRotation = 30;
        var to = world.CreateNode("to");
        to.LocalPosition = new Vector3(-2, 5, 0);
        to.LocalRotation = 90;
        to.LocalScale = new Vector3(2, 2, 1);
        var node = world.CreateNode("node", from);
        node.LocalPosition = new Vector3(1, 2, 0);
        node.LocalRotation = 15;
        // Taken before the move, as the world values to be preserved. The rotation is 30 + 15 = 45
        // and the scale 1, so under the new parent the local values must become -45 and 0.5.
        var (position, rotation, scale) = (node.Position, node.Rotation, node.LossyScale);

        node.SetParent(to, worldPositionStays: true);

        Assert.Same(to, node.Parent);
        Assert.True(Vector3.Distance(position, node.Position) < 1e-4f, $"moved from {position} to {node.Position}");
        Assert.Equal(rotation, node.Rotation, 3);
        Assert.Equal(scale, node.LossyScale);

        // Without it the local values stay and the world ones follow the new parent.
        var local = node.LocalPosition;
        node.SetParent(from);
        Assert.Equal(local, node.LocalPosition);
    }

    [Fact]
    public void A_node_cannot_become_its_own_ancestor_and_stays_where_it_was()
    {
        var world = new World(new ManualClock());
        var top = world.CreateNode("top");
        var middle = world.CreateNode("middle", top);
        var leaf = world.CreateNode("leaf", middle);

        // The check has to come before any change to the tree: the assertions after the two throws
        // look at both ends of each link, parent and children.
        Assert.Throws<InvalidOperationException>(() => top.SetParent(leaf));
        Assert.Throws<InvalidOperationException>(() => top.SetParent(top));

        Assert.Null(top.Parent);
        Assert.Equal([top], world.Roots);
        Assert.Equal([middle], top.Children);
        Assert.Equal([leaf], middle.Children);
    }

    [Fact]
    public void A_disabled_component_gets_no_updates_and_is_told_once_each_way()
    {
        var world = new World(new ManualClock());
        var node = world.CreateNode("n");
        var rec = node.AddComponent<Recorder>();
        var late = node.AddComponent<Recorder>();
        late.Enabled = false; // before its first frame: no Start until it is enabled
        world.Step();
        rec.Enabled = false;
        // Setting the same value again is no change, so the list holds one OnDisable for both
        // lines.
        rec.Enabled = false;
        world.Step();
        rec.Enabled = true;
        late.Enabled = true;
        world.Step();

        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "OnDisable", "OnEnable", "Update"], rec.Calls);
        // Being switched off before its first frame does not lose the Start: it is held back until
        // the first step after enabling, and comes before Update. The other component had its
        // Start already and gets no second one.
        Assert.Equal(["Awake", "OnEnable", "OnDisable", "OnEnable", "Start", "Update"], late.Calls);
    }

    [Fact]
    public void A_destroyed_component_goes_at_the_end_of_the_frame_and_its_node_lives_on()
    {
        var world = new World(new ManualClock());
        var node = world.CreateNode("n");
        var gone = node.AddComponent<Recorder>();
        var stays = node.AddComponent<Recorder>();
        world.Step();
        world.Destroy(gone);
        Assert.False(gone.IsDestroyed); // only at the end of the frame
        // Until the frame ends, a component waiting to be destroyed is still found on its node,
        // and it gets one more Update in the next step. After that the lookup moves on to the
        // second Recorder.
        Assert.Same(gone, node.GetComponent<Recorder>());
        world.Step();
        world.Step();

        Assert.True(gone.IsDestroyed);
        Assert.False(node.IsDestroyed);
        Assert.Same(stays, node.GetComponent<Recorder>());
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "Update", "OnDisable", "OnDestroy"], gone.Calls);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "Update", "Update"], stays.Calls);
    }

    [Fact]
    public void A_node_counts_the_sprite_renderers_on_it_and_under_it_through_moves_and_destroys()
    {
        var world = new World(new ManualClock());
        var root = world.CreateNode("root");
        var a = world.CreateNode("a", root);
        var b = world.CreateNode("b", a);
        var other = world.CreateNode("other");
        b.AddComponent<SpriteRenderer>();
        a.AddComponent<SpriteRenderer>();
        a.AddComponent<Recorder>();
        (int, int, int, int) Counts() => (root.SpriteRenderersBelow, a.SpriteRenderersBelow, b.SpriteRenderersBelow, other.SpriteRenderersBelow);
        // Each count takes in the node's own renderer and those below: a has its own and b's, and
        // root has none itself but sees both. The Recorder on a does not count.
        Assert.Equal((2, 2, 1, 0), Counts());

        b.SetParent(other); // its renderer goes with it
        Assert.Equal((1, 1, 1, 1), Counts());
        world.DestroyImmediate(b.GetComponent<SpriteRenderer>()!);
        Assert.Equal((1, 1, 0, 0), Counts());
        var c = world.CreateNode("c", b);
        c.AddComponent<SpriteRenderer>();
        // Only c carries a renderer now, so moving it takes one from both b and other and adds one
        // to a and root.
        c.SetParent(a);
        Assert.Equal((2, 2, 0, 0), Counts());

        world.Destroy(a); // at the end of the frame, with everything under it
        world.Step();
        Assert.Equal(0, root.SpriteRenderersBelow);
        b.AddComponent<SpriteRenderer>();
        // Destroying other takes b and its renderer along, and the count on the destroyed node can
        // still be read as zero.
        world.DestroyImmediate(other);
        Assert.Equal((0, 0), (root.SpriteRenderersBelow, other.SpriteRenderersBelow));
    }
}
