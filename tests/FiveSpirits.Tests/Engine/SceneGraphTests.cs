using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Tests.Engine;

public class SceneGraphTests
{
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

        var p = child.Position;
        Assert.Equal(10, p.X, 3);
        Assert.Equal(2, p.Y, 3);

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
        Assert.True(gone.IsDestroyed);
        Assert.False(keep.IsDestroyed);
    }
}
