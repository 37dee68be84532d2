using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;
using XRectangle = Microsoft.Xna.Framework.Rectangle;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace FiveSpirits.Desktop;

/// <summary>
/// Takes the quads the font library gives for a text and draws nothing: only the glyphs' making
/// counts, or, with <see cref="Into"/> set, where it puts each glyph.
/// </summary>
internal sealed class GlyphSink(GraphicsDevice device) : IFontStashRenderer
{
    public GraphicsDevice GraphicsDevice { get; } = device;

    public List<GlyphQuad>? Into { get; set; }

    public void Draw(Texture2D texture, XVector2 pos, XRectangle? src, XColor color, float rotation, XVector2 scale, float depth) =>
        Into?.Add(new GlyphQuad(texture, pos, src));
}
