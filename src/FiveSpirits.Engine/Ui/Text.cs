namespace FiveSpirits.Engine;

/// <summary>A line or block of text in the node's rectangle, wrapped to its width.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Content { get; set; } = "";

    public float FontSize { get; set; } = 32;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public bool Wrap { get; set; } = true;

    /// <summary>An outline drawn behind the glyphs; Clear draws none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;
}
