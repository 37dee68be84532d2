/*
 * Paints an elemental symbol in two passes: Art.Body lays down the silhouette, then DrawDetail
 * adds the mark that belongs to the id. Both passes take their shapes from ElementShapes in a
 * 100-unit box and fit them to the same x, y and size, which keeps mark and body aligned. Fit
 * disposes the path it receives, so only the fitted copy needs a using here.
 */
using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>Draws one element's symbol (body, inner mark, gloss, outline) into a square.</summary>
internal static class ElementIcon
{
    public static void Draw(SKCanvas canvas, int id, float x, float y, float size, Tone? toneOverride = null, float shadow = 1f)
    {
        // The palette is indexed only without an override, and then id must be 0 to 5.
        var tone = toneOverride ?? Palette.Elements[id];
        // Size 100 gives an outline of 3.5; below about 43 the 1.5 floor takes over.
        var outline = Math.Max(1.5f, size * 0.035f);
        using var outer = ElementShapes.Fit(ElementShapes.Outer(id), x, y, size);
        // Element 3 normally sets its own tone on a violet body; an override colours both bolt and
        // body. The body skips its gloss because the bolt drawn over it has one.
        var bodyTone = id == 3 && toneOverride is null ? Palette.Violet : tone;
        Art.Body(canvas, outer, bodyTone, outline, gloss: id != 3, shadow: shadow);
        DrawDetail(canvas, id, x, y, size, tone, outline);
    }

    private static void DrawDetail(SKCanvas canvas, int id, float x, float y, float size, Tone tone, float outline)
    {
        switch (id)
        {
            case 1:
            {
                using var inner = ElementShapes.Fit(ElementShapes.Inner(1), x, y, size);
                using var paint = Art.Fill(tone.Light);
                var b = inner.Bounds;
                paint.Shader = SKShader.CreateLinearGradient(new(b.MidX, b.Top), new(b.MidX, b.Bottom),
                    [tone.Light, Palette.GoldLight], SKShaderTileMode.Clamp);
                canvas.DrawPath(inner, paint);
                break;
            }
            case 2:
            {
                using var inner = ElementShapes.Fit(ElementShapes.Inner(2), x, y, size);
                using var paint = Art.Fill(Palette.WithAlpha(SKColors.White, 0.8f));
                canvas.DrawPath(inner, paint);
                break;
            }
            case 3:
            {
                using var bolt = ElementShapes.Fit(ElementShapes.Inner(3), x, y, size);
                // The bolt is a full body in its own right, with a lighter rim and half the
                // shadow: at size 100, outline 2.8 and a drop of 1.26.
                Art.Body(canvas, bolt, tone, outline * 0.8f, gloss: true, shadow: 0.5f);
                break;
            }
            case 4:
            {
                using var line = ElementShapes.Fit(ElementShapes.SwirlLine(), x, y, size);
                using var paint = Art.Stroke(tone.Light, size * 0.07f);
                canvas.DrawPath(line, paint);
                break;
            }
            // Ids other than 1 to 4 land here, matching the fallback to the mountain in
            // ElementShapes.
            default:
            {
                using var shade = ElementShapes.Fit(ElementShapes.MountainShade(), x, y, size);
                using var dark = Art.Fill(Palette.WithAlpha(tone.Dark, 0.55f));
                canvas.DrawPath(shade, dark);
                using var snow = ElementShapes.Fit(ElementShapes.Inner(5), x, y, size);
                using var white = Art.Fill(Palette.White);
                canvas.DrawPath(snow, white);
                // The shade and snow reach the silhouette's edge and cover the inner half of its
                // ink, so the outline is drawn again on top.
                using var outer = ElementShapes.Fit(ElementShapes.Outer(5), x, y, size);
                using var ink = Art.Stroke(Palette.Ink, outline);
                canvas.DrawPath(outer, ink);
                break;
            }
        }
    }
}
