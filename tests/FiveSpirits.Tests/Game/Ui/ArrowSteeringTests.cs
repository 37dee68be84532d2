using FiveSpirits.Engine;
using FiveSpirits.Game;
using FiveSpirits.Tests.Engine;

namespace FiveSpirits.Tests.Game.Ui;

/// <summary>The arrows in a menu go to the nearest control that way as the eye sees it.</summary>
public class ArrowSteeringTests
{
    // A settings page in small (y up): two rows of switches ("full" a few pixels higher than
    // "speed"), two wide buttons, the tab bar at the bottom.
    private static readonly (string Name, float X, float Y, float W, float H)[] Layout =
    [
        ("music", 200, 1300, 80, 36),
        ("speed", 200, 1150, 80, 36), ("full", 400, 1153, 80, 36),
        ("hint", 200, 1080, 80, 36), ("flash", 400, 1080, 80, 36),
        ("help", 260, 980, 250, 45),
        ("reset", 260, 910, 250, 45),
        ("elements", 90, 640, 60, 60), ("stages", 270, 640, 60, 60), ("settings", 450, 640, 60, 60),
    ];

    [Theory]
    [InlineData("settings", Key.Up, "reset")] // the wide button above-left, not the far switch straight up
    [InlineData("elements", Key.Up, "reset")]
    [InlineData("reset", Key.Down, "stages")] // the tab under its middle
    [InlineData("reset", Key.Up, "help")]
    [InlineData("help", Key.Up, "hint")] // both above it: the one nearer its middle
    [InlineData("flash", Key.Down, "help")]
    [InlineData("speed", Key.Up, "music")] // "full" is in the same row, not above
    [InlineData("speed", Key.Right, "full")]
    [InlineData("full", Key.Left, "speed")]
    [InlineData("full", Key.Down, "flash")]
    [InlineData("full", Key.Up, "music")] // nothing straight up: the nearest up and across
    [InlineData("stages", Key.Left, "elements")]
    [InlineData("music", Key.Up, "music")] // at each edge the ring stays
    [InlineData("hint", Key.Left, "hint")] // the tab far below-left is not "left"
    [InlineData("stages", Key.Down, "stages")]
    [InlineData("settings", Key.Right, "settings")]
    public void An_arrow_goes_to_the_nearest_control_that_way(string from, Key key, string expected)
    {
        var ui = new UiScene();
        var canvas = ui.Canvas("page");
        foreach (var (name, x, y, w, h) in Layout) ui.Image(name, canvas.Node, x, y, w, h).Node.AddComponent<Button>();
        var focus = ui.World.CreateNode("keys").AddComponent<MenuFocus>();
        for (var i = 0; i < Layout.Length && focus.Focused?.Node.Name != from; i++) Tap(ui, Key.Tab);
        Assert.Equal(from, focus.Focused?.Node.Name);

        Tap(ui, key);

        Assert.Equal(expected, focus.Focused?.Node.Name);
    }

    private static void Tap(UiScene ui, Key key)
    {
        ui.World.Input.SetKey(key, true);
        ui.Frame();
        ui.World.Input.SetKey(key, false);
        ui.Frame();
    }
}
