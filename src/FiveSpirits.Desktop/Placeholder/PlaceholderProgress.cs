/*
 * Drives the fill of two images from world time each frame and rewrites the hint on a pointer
 * press; until Bind is called, Update changes nothing.
 */
using FiveSpirits.Engine;

namespace FiveSpirits.Desktop;

/// <summary>Runs the placeholder's bar and ring, and shows where the pointer was last pressed.</summary>
internal sealed class PlaceholderProgress : Component
{
    private Image? _bar;
    private Image? _ring;
    private Text? _hint;

    public void Bind(Image bar, Image ring, Text hint)
    {
        _bar = bar;
        _ring = ring;
        _hint = hint;
    }

    protected override void Update()
    {
        var t = (float)World.Time.Time;
        // A four-second sawtooth: t = 2 gives 0.3 + 0.7 * 0.5 = 0.65.
        if (_bar is not null) _bar.FillAmount = 0.3f + 0.7f * (t % 4f) / 4f;
        if (_ring is not null) _ring.FillAmount = 0.25f + 0.75f * (t % 3f) / 3f;
        var input = World.Input;
        if (_hint is not null && input.PointerPressedThisFrame)
            _hint.Content = $"按下 ({input.PointerPosition.X:0}, {input.PointerPosition.Y:0})";
    }
}
