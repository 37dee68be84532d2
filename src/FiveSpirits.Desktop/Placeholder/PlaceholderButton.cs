/*
 * Tints Face while the pointer is down and writes a running click count to Label; a null Face or
 * Label just skips its effect.
 */
using FiveSpirits.Engine;

namespace FiveSpirits.Desktop;

/// <summary>A pressable panel: darkens while held, counts clicks on its label (through the event system).</summary>
internal sealed class PlaceholderButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private int _clicks;

    public Image? Face { get; set; }

    public Text? Label { get; set; }

    public Color Normal { get; set; } = new(0.25f, 0.45f, 0.35f);

    public void OnPointerDown(PointerEventData eventData)
    {
        // Computed from Normal, not the current colour, so repeated downs don't darken further:
        // green 0.45 gives 0.315.
        if (Face is not null) Face.Color = Normal * new Color(0.7f, 0.7f, 0.7f);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (Face is not null) Face.Color = Normal;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        _clicks++;
        if (Label is not null) Label.Content = "已点击 " + _clicks + " 次";
    }
}
