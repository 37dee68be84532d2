/*
 * Checks buttons, toggles and sliders by feeding pointer input to a UiScene and reading back
 * values, tints and events. Coordinates are screen pixels with y pointing up, and a rectangle is
 * given by its centre and size. Hover, Press, Move and Release pass through the scene's input, so
 * hit testing takes part in the result and a control has to lie under the pointer. Slider tests
 * share SliderScene, whose bar maps 400 pixels to the values 0 to 10.
 */
using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Tests.Engine;

public class UiControlTests
{
    [Fact]
    public void Button_clicks_only_while_interactable_and_tints_its_graphic_by_state()
    {
        var ui = new UiScene();
        var canvas = ui.Canvas("c");
        var image = ui.Image("Btn_Go", canvas.Node, 450, 800, 200, 100);
        var button = image.Node.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Hover(450, 800);
        Assert.Equal(button.Colors.Highlighted, image.Tint);
        ui.Press(450, 800);
        Assert.Equal(button.Colors.Pressed, image.Tint);
        ui.Release(450, 800);
        Assert.Equal(1, clicks);

        button.Interactable = false;
        // The tint follows the flag at once, with no pointer event or frame in between.
        Assert.Equal(button.Colors.Disabled, image.Tint);
        ui.Press(450, 800);
        ui.Release(450, 800);
        Assert.Equal(1, clicks);

        button.Interactable = true;
        // The button's own flag is on again, so the refusal below comes from the group alone.
        image.Node.AddComponent<CanvasGroup>().Interactable = false;
        ui.Press(450, 800);
        ui.Release(450, 800);
        Assert.Equal(1, clicks);
        Assert.Equal(button.Colors.Disabled, image.Tint);
    }

    [Fact]
    public void Toggle_group_keeps_exactly_one_on_and_shows_its_check_mark()
    {
        var ui = new UiScene();
        var canvas = ui.Canvas("c");
        var group = canvas.Node.AddComponent<ToggleGroup>();
        var toggles = new Toggle[3];
        var changes = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            // The toggles are centred at x 150, 450 and 750, so the presses at 750 below land on
            // the third.
            var node = ui.Image("Tog_" + i, canvas.Node, 150 + 300 * i, 800, 100, 100).Node;
            toggles[i] = node.AddComponent<Toggle>();
            toggles[i].Graphic = ui.Image("Check", node, 150 + 300 * i, 800, 50, 50);
            toggles[i].Group = group;
            // Copied into a local of the loop body, so that each listener keeps the name of its
            // own toggle.
            var name = node.Name;
            toggles[i].OnValueChanged.AddListener(on => changes.Add(name + "=" + on));
        }
        ui.World.Step(); // the group starts with its first toggle on

        Assert.True(toggles[0].IsOn);
        ui.Press(750, 800);
        ui.Release(750, 800);
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
        Assert.Equal([false, false, true], toggles.Select(t => t.Graphic!.Enabled));

        ui.Press(750, 800); // the only one on cannot be clicked off
        ui.Release(750, 800);
        Assert.True(toggles[2].IsOn);
        // The old toggle reports off before the new one reports on, and the press on the toggle
        // that was already on reports nothing.
        Assert.Equal(["Tog_0=True", "Tog_0=False", "Tog_2=True"], changes);
    }

    /// <summary>
    /// Builds a slider with value range 0 to 10 on a bar 400 pixels wide, so one unit is 40 pixels.
    /// The fill is of the Filled type, which makes the slider drive FillAmount; the drag test later
    /// swaps in a plain image to cover the stretched case.
    /// </summary>
    private static (UiScene Ui, Slider Slider, Image Fill, RectTransform Handle) SliderScene(SliderDirection direction)
    {
        var ui = new UiScene();
        var canvas = ui.Canvas("c");
        var node = ui.Image("Sli_Volume", canvas.Node, 450, 800, 400, 40).Node; // x from 250 to 650
        var slider = node.AddComponent<Slider>();
        var fill = ui.Image("Fill", node, 450, 800, 400, 40);
        fill.Type = ImageType.Filled;
        var handle = ui.Rect("Handle", node, 450, 800, 20, 20).GetComponent<RectTransform>()!;
        handle.AnchoredPosition = Vector2.Zero;
        slider.Direction = direction;
        slider.MaxValue = 10;
        slider.FillRect = fill.Rect;
        slider.HandleRect = handle;
        return (ui, slider, fill, handle);
    }

    /// <summary>
    /// At x 350 the pointer is 100 of 400 pixels in, a quarter: 2.5 from the left, but 7.5 when the
    /// bar counts from the right.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, false, 350, 2.5f)]
    [InlineData(SliderDirection.LeftToRight, true, 370, 3f)]
    [InlineData(SliderDirection.RightToLeft, false, 350, 7.5f)]
    [InlineData(SliderDirection.BottomToTop, false, 250, 0f)]  // left edge of a vertical bar: the x is ignored
    public void Slider_takes_its_value_from_the_pointer(SliderDirection direction, bool whole, float x, float expected)
    {
        var (ui, slider, fill, handle) = SliderScene(direction);
        slider.WholeNumbers = whole;
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        // The vertical case presses at y 780, the bottom edge of the bar (800 - 20), which stands
        // for 0.
        ui.Press(x, direction == SliderDirection.BottomToTop ? 780 : 810);

        Assert.Equal(expected, slider.Value, 3);
        Assert.Equal(expected / 10f, fill.FillAmount, 3);
        // The handle's centre is read in screen pixels, so the check holds whatever anchors the
        // slider moves.
        var handleX = UiGeometry.LocalToScreen(handle, Vector2.Zero).X;
        var expectedX = direction switch
        {
            SliderDirection.RightToLeft => 650 - 40 * expected,
            SliderDirection.LeftToRight => 250 + 40 * expected,
            _ => 450,
        };
        Assert.Equal(expectedX, handleX, 2);
        // The slider starts at 0, so a press that yields 0 changes nothing and must raise no
        // event.
        Assert.Equal(expected == 0 ? [] : [slider.Value], seen);
    }

    [Fact]
    public void Slider_follows_a_drag_at_once_and_clamps_bad_ranges()
    {
        var (ui, slider, _, _) = SliderScene(SliderDirection.LeftToRight);
        ui.Press(250, 800);
        ui.Move(254, 800); // a slider drags without the threshold
        // 4 of 400 pixels is a hundredth of the range: 0.1.
        Assert.Equal(0.1f, slider.Value, 3);
        ui.Move(900, 300); // far past the end, off the bar
        Assert.Equal(10f, slider.Value, 3);
        ui.Release(900, 300);

        // A plain fill image is stretched from the bar's start to the value.
        var bar = ui.Image("Bar", slider.Node, 450, 800, 10, 10);
        bar.Rect.Stretch();
        slider.FillRect = bar.Rect;
        slider.Value = 2.5f;
        var (min, size) = bar.Rect.LocalRect;
        Assert.Equal(250f, UiGeometry.LocalToScreen(bar.Rect, min).X, 2);
        // A quarter of the range ends the fill at 250 + 0.25 * 400 = 350.
        Assert.Equal(350f, UiGeometry.LocalToScreen(bar.Rect, min + size).X, 2);

        slider.MinValue = 20; // above the maximum: no throw, the value pins to the bound
        Assert.Equal(20f, slider.Value);
        // NaN must not get into the value; the slider stays at the bound.
        slider.Value = float.NaN;
        Assert.Equal(20f, slider.Value);
    }
}
