/*
 * Checks Physics2D ray and point queries on box colliders laid out in a fresh world: which boxes
 * are hit, in what order and at what distance. Box makes a collider of the default one-unit size,
 * so position, scale, rotation and parent decide the area it covers unless a test sets Size. Boxes
 * are told apart by node name, and the expected arrays fix the order of the results as well as
 * their content.
 */
using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Tests.Engine;

public class PhysicsQueryTests
{
    private static BoxCollider2D Box(World world, string name, float x, float y, float scale = 1, Node? parent = null)
    {
        var node = world.CreateNode(name, parent);
        node.LocalPosition = new Vector3(x, y, 0);
        node.LocalScale = new Vector3(scale, scale, 1);
        return node.AddComponent<BoxCollider2D>();
    }

    [Fact]
    public void Ray_segment_reports_every_collider_it_meets_nearest_first()
    {
        var world = new World(new ManualClock());
        Box(world, "far", 3, 0);
        Box(world, "beyond", 5, 0);
        Box(world, "near", 1, 0);
        Box(world, "above", 2, 3);
        Box(world, "start", 0, 0.2f); // holds the origin
        Box(world, "off", 2, 0).Node.SetActive(false);
        Box(world, "disabled", 2.2f, 0).Enabled = false;
        var wide = Box(world, "wide", 10, 0);
        wide.Node.LocalScale = new Vector3(6, 1, 1); // a unit box stretched to 7..13
        var turned = Box(world, "turned", 0, -3);
        turned.Size = new Vector2(4, 0.2f);
        turned.Node.LocalRotation = 90; // now 0.2 wide, 4 tall

        // The direction has length 2 but the distances come out in world units, so it counts as a
        // direction only and 7.5 is the length of the ray. A box is met at its near edge: far at 3
        // gives 3 - 0.5 = 2.5, and start, which holds the origin, gives 0.
        var hits = Physics2D.RaycastAll(Vector2.Zero, new Vector2(2, 0), 7.5f);
        Assert.Equal(["start", "near", "far", "beyond", "wide"], hits.Select(h => h.Node.Name));
        Assert.Equal([0f, 0.5f, 2.5f, 4.5f, 7f], hits.Select(h => MathF.Round(h.Distance, 4)));
        Assert.Equal(new Vector2(2.5f, 0), hits[2].Point);

        Assert.Equal(["start", "near"], Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, 2f).Select(h => h.Node.Name));
        // The turned box reaches from y = -5 to -1, so the ray meets it at 1; unturned its top
        // would be at -2.9, out of reach of 1.5.
        Assert.Equal(["start", "turned"], Physics2D.RaycastAll(Vector2.Zero, -Vector2.UnitY, 1.5f).Select(h => h.Node.Name));
        Assert.Equal(1f, Physics2D.RaycastAll(Vector2.Zero, -Vector2.UnitY, 1.5f)[1].Distance, 4);
    }

    [Fact]
    public void Overlap_point_picks_the_topmost_by_sorting_order_then_hierarchy()
    {
        var world = new World(new ManualClock());
        var back = Box(world, "back", 0, 0, scale: 4);
        back.Node.AddComponent<SpriteRenderer>().SortingOrder = 5;
        var piece = Box(world, "piece", 0, 0);
        // The picture sits on a child, as on the board's pieces.
        world.CreateNode("icon", piece.Node).AddComponent<SpriteRenderer>().SortingOrder = 10;
        var plain = Box(world, "plain", 0.2f, 0);
        var laterPlain = Box(world, "laterPlain", 0.2f, 0);

        // piece ranks by the 10 of its child's renderer, above back's 5. The two boxes without a
        // renderer come last, and between them the later sibling is first.
        Assert.Equal(["piece", "back", "laterPlain", "plain"], Physics2D.OverlapPointAll(new Vector2(0.1f, 0)).Select(c => c.Node.Name));
        Assert.Same(back, Physics2D.OverlapPoint(new Vector2(1.5f, 1.5f))); // inside the scaled box only
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2.5f, 0)));

        world.DestroyImmediate(piece.Node);
        laterPlain.Enabled = false;
        Assert.Equal(["back", "plain"], Physics2D.OverlapPointAll(new Vector2(0.1f, 0)).Select(c => c.Node.Name));
    }

    [Theory]
    [InlineData(0.1f, 0f, new[] { "c", "a" })]
    [InlineData(10.8f, 0f, new[] { "b" })]        // a unit box under a parent scaled 2
    [InlineData(20.6f, 0.3f, new[] { "loose" })]  // after the parented ones, with no parent
    [InlineData(5f, 0f, new string[0])]
    public void Overlap_point_places_each_box_by_its_own_parent(float x, float y, string[] expected)
    {
        var world = new World(new ManualClock());
        var left = world.CreateNode("left");
        var right = world.CreateNode("right");
        right.LocalPosition = new Vector3(10, 0, 0);
        right.LocalScale = new Vector3(2, 2, 1);
        // Made in turns, so the boxes of one parent do not come one after the other.
        Box(world, "a", 0, 0, parent: left);
        // Spans 9 to 11 because the parent's scale doubles it; unscaled it would end at 10.5 and
        // miss the point at 10.8.
        Box(world, "b", 0, 0, parent: right);
        Box(world, "c", 0, 0, parent: left);
        Box(world, "loose", 21, 0);

        Assert.Equal(expected, Physics2D.OverlapPointAll(new Vector2(x, y)).Select(c => c.Node.Name));
    }
}
