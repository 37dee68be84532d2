/*
 * Builds the placeholder scene in a headless world and steps it by hand on a manual clock, so no
 * window or real time is involved. Both tests go through Frame, then read the result from the
 * scene's nodes.
 */
using System.Numerics;
using FiveSpirits.Desktop;
using FiveSpirits.Engine;

namespace FiveSpirits.Tests.Desktop;

/// <summary>The placeholder proves the chain host input -> event system -> button, and the tweens run.</summary>
public sealed class PlaceholderSceneTests
{
    [Fact]
    public void PressingTheButtonWhereItIsDrawnClicksIt()
    {
        var world = DesktopHost.CreateWorld(new DesktopOptions { Headless = true }, out var clock);
        PlaceholderScene.Build(world);
        var label = world.FindNode("Button")!.Find("Label")!.GetComponent<Text>()!;
        // The button sits 750 reference px below the screen centre: (450, 50) on the virtual screen.
        var onButton = new Vector2(450, 50);

        // A click needs the pointer to go down and come up again over the button, hence up, down,
        // up in three frames.
        Frame(world, clock!, onButton, held: false);
        Frame(world, clock!, onButton, held: true);
        Frame(world, clock!, onButton, held: false);

        Assert.Equal("已点击 1 次", label.Content);
    }

    [Fact]
    public void EmblemTurnsAndBreathesOverTime()
    {
        var world = DesktopHost.CreateWorld(new DesktopOptions { Headless = true }, out var clock);
        PlaceholderScene.Build(world);
        var emblem = world.FindNode("Spirit")!;
        var start = (emblem.LocalRotation, emblem.LocalScale);

        // 36 frames of 1/60 second move the tweens on by 0.6 seconds.
        for (var i = 0; i < 36; i++) Frame(world, clock!, Vector2.Zero, held: false);

        Assert.NotEqual(start.LocalRotation, emblem.LocalRotation);
        Assert.NotEqual(start.LocalScale, emblem.LocalScale);
    }

    /// <summary>
    /// Pointer and clock are set before Step, so the step works with this frame's input and time.
    /// </summary>
    private static void Frame(World world, ManualClock clock, Vector2 pointer, bool held)
    {
        world.Input.SetPointer(pointer, held);
        clock.Advance(1 / 60.0);
        world.Step();
    }
}
