using Microsoft.Xna.Framework.Graphics;
using XRectangle = Microsoft.Xna.Framework.Rectangle;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace FiveSpirits.Desktop;

/// <summary>One glyph of a laid-out line: its picture and where it sits, in font pixels from the line's start.</summary>
internal readonly record struct GlyphQuad(Texture2D Texture, XVector2 Offset, XRectangle? Source)
{
    /// <summary>Where the font library puts the glyph for a line drawn at <paramref name="position"/> and <paramref name="scale"/>.</summary>
    public XVector2 At(XVector2 position, XVector2 scale) => position + Offset * scale;
}
