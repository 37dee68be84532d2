/*
 * Draws a face straight onto the canvas from a centre point, with every measure a fraction of size
 * so that it scales as a whole. The eyes come first, then the blurred blush, then the mouth.
 */
using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>The spirits' faces: two shiny eyes, a small smile and blush, shared by elements and units.</summary>
internal static class Face
{
    public static void Draw(SKCanvas c, float cx, float cy, float size, bool angry = false, bool sleepy = false)
    {
        // At size 100 the eye unit is 13 and the eye centres sit 22 either side of cx.
        var eye = size * 0.13f;
        var gap = size * 0.22f;
        foreach (var side in new[] { -1, 1 })
        {
            var ex = cx + side * gap;
            using var ink = Art.Fill(Palette.Ink);
            if (sleepy)
            {
                using var lid = Art.Stroke(Palette.Ink, eye * 0.45f);
                using var arc = new SKPath();
                // Skia measures angles clockwise from the right, so 20 sweeping 140 follows the
                // bottom of the oval and gives a closed lid.
                arc.AddArc(new SKRect(ex - eye, cy - eye * 0.6f, ex + eye, cy + eye), 20, 140);
                c.DrawPath(arc, lid);
                // Sleepy wins over angry for the eyes, yet the mouth below still follows angry.
                continue;
            }
            c.DrawOval(new SKRect(ex - eye * 0.8f, cy - eye, ex + eye * 0.8f, cy + eye), ink);
            using var shine = Art.Fill(Palette.White);
            // The offset is not multiplied by side, so both highlights fall on the upper left.
            c.DrawCircle(ex - eye * 0.25f, cy - eye * 0.4f, eye * 0.35f, shine);
            if (angry)
            {
                using var brow = Art.Stroke(Palette.Ink, eye * 0.4f);
                c.DrawLine(ex - side * eye * 1.1f, cy - eye * 1.7f, ex + side * eye * 0.9f, cy - eye * 1.1f, brow);
            }
        }
        using var blush = Art.Fill(Palette.WithAlpha(new SKColor(0xFF, 0x7A, 0x8A), 0.45f));
        blush.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.02f);
        c.DrawOval(new SKRect(cx - gap * 1.75f, cy + eye * 0.9f, cx - gap * 0.95f, cy + eye * 1.6f), blush);
        c.DrawOval(new SKRect(cx + gap * 0.95f, cy + eye * 0.9f, cx + gap * 1.75f, cy + eye * 1.6f), blush);
        using var mouth = Art.Stroke(Palette.Ink, Math.Max(1.5f, size * 0.025f));
        using var smile = new SKPath();
        // Starting at 200 follows the top of the oval and turns the mouth down; 20 follows the
        // bottom and makes a smile.
        if (angry) smile.AddArc(new SKRect(cx - eye * 0.8f, cy + eye * 1.3f, cx + eye * 0.8f, cy + eye * 2.4f), 200, 140);
        else smile.AddArc(new SKRect(cx - eye * 0.8f, cy + eye * 0.4f, cx + eye * 0.8f, cy + eye * 1.6f), 20, 140);
        c.DrawPath(smile, mouth);
    }
}
