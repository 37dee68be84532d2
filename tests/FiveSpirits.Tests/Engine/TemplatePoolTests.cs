/*
 * Checks the pool that hands out nodes built from a registered template and takes them back for
 * reuse. The constructor registers a builder under Path and then fetches the pool of the same
 * world; the tests go through Take, GiveBackAfter and IdleCount. Time is manual: Advance moves the
 * clock and steps the world, so a timed return comes due only when a test lets the time pass.
 */
using FiveSpirits.Engine;

namespace FiveSpirits.Tests.Engine;

public class TemplatePoolTests
{
    private const string Path = "Prefabs/UI/Spark";

    private readonly ManualClock _clock = new();
    private readonly World _world;
    private readonly TemplatePool _pool;

    public TemplatePoolTests()
    {
        _world = new World(_clock);
        TemplateRegistry.Of(_world).Register(Path, root => _world.CreateNode("Glow", root));
        _pool = TemplatePool.Of(_world);
    }

    private void Advance(double seconds)
    {
        // The margin absorbs rounding: adding 0.05 repeatedly can end a hair under the goal, and a
        // plain comparison would then run one frame too many.
        for (var t = 0.0; t < seconds - 1e-9; t += 0.05)
        {
            _clock.Advance(0.05);
            _world.Step();
        }
    }

    [Fact]
    public void A_node_given_back_goes_idle_when_its_time_is_up_and_is_taken_again_only_where_it_came_from()
    {
        var holder = _world.CreateNode("Holder");
        var other = _world.CreateNode("Other");
        var spark = _pool.Take(_world, Path, holder)!;
        _pool.GiveBackAfter(Path, spark, 0.5f);

        Advance(0.4);
        Assert.True(spark.ActiveSelf);
        // 0.6 s in all, past the 0.5 s delay: the node is switched off but kept.
        Advance(0.2);
        Assert.False(spark.ActiveSelf);
        Assert.False(spark.IsDestroyed);

        var elsewhere = _pool.Take(_world, Path, other)!; // another parent: a new one
        var root = _pool.Take(_world, Path)!; // a root: a new one
        Assert.NotSame(spark, elsewhere);
        Assert.NotSame(spark, root);
        var again = _pool.Take(_world, Path, holder);
        Assert.Same(spark, again);
        Assert.True(spark.ActiveInHierarchy);
        Assert.Equal(0, _pool.IdleCount(Path));
    }

    [Fact]
    public void Idle_nodes_that_went_with_their_parent_are_let_go_and_never_taken()
    {
        var battle = _world.CreateNode("Battle");
        var first = _pool.Take(_world, Path, battle)!;
        var second = _pool.Take(_world, Path, battle)!;
        _pool.GiveBackAfter(Path, first, 0);
        _pool.GiveBackAfter(Path, second, 0);
        // With a delay of 0 both count as idle without a world step.
        Assert.Equal(2, _pool.IdleCount(Path));

        _world.DestroyImmediate(battle);
        var next = _world.CreateNode("NextBattle");
        _pool.Prepare(_world, Path, next, 1);
        Assert.Equal(1, _pool.IdleCount(Path)); // the two of the battle that went are not held any more
        var taken = _pool.Take(_world, Path, next)!;
        Assert.Same(next, taken.Parent);
        Assert.False(taken.IsDestroyed);
    }
}
