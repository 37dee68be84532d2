/*
 * Draws the menu's pictures at fixed pixel sizes and hands them to the sink. Make starts the work:
 * it has Road turn the stage positions into bitmap points for the stage map, and calls one small
 * drawing method for each other picture. The three tab icons share a disc drawn by Tab, which then
 * runs a callback for the symbol on the same canvas. The stage count affects just the road, while
 * NodePosition holds the rule that ties the road to the nodes.
 */
using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>
/// The main menu's own pictures under Sprites/UI/Menu: the tall stage map with its road through
/// every stage node, the tab bar with its three tab icons and the lit marker, the gold plate,
/// the element slot's frame and the small attack and HP marks.
/// </summary>
internal static class MenuArt
{
    private const string Group = "menu";
    private const string Folder = "Sprites/UI/Menu/";

    /// <summary>The map's height in canvas units: the stage map page scrolls over it.</summary>
    public const int MapHeight = 4800;

    private static readonly Tone GoldTone = new(Palette.Gold, Palette.GoldLight, Palette.GoldDark);

    public static void Make(AssetSink sink, int stageCount)
    {
        // The width 900 goes with the centre line of 450 that is written into Road; change them
        // together.
        sink.Picture(Folder + "StageMap", StageMapArt.Map(900, MapHeight, Road(stageCount)), Group);
        sink.Picture(Folder + "TabBar", TabBar(900, 180), Group);
        sink.Picture(Folder + "TabSelect", TabSelect(240, 170), Group);
        sink.Picture(Folder + "TabElement", Tab(c => ElementIcon.Draw(c, 1, 22, 18, 76)), Group);
        sink.Picture(Folder + "TabGate", Tab(Flag), Group);
        sink.Picture(Folder + "TabSetting", Tab(Gear), Group);
        sink.Picture(Folder + "GoldPlate", GoldPlate(300, 80), Group);
        sink.Picture(Folder + "SlotFrame", SlotFrame(380, 250), Group);
        sink.Picture(Folder + "Sword", Sword(), Group);
    }

    /// <summary>
    /// Where stage <paramref name="i"/> (from 1) sits on the map, in canvas units from the map's
    /// bottom centre. The game places its nodes with the same rule (StagePanelTemplate).
    /// </summary>
    public static SKPoint NodePosition(int i) => new(250 * MathF.Sin((i - 1) * 0.75f), 300 + (i - 1) * 150);

    /// <summary>
    /// Converts node positions, measured upwards from the bottom centre, into bitmap points
    /// measured down from the top left. Stage 1 at (0, 300) becomes (450, 4500); stage 3 at about
    /// (249, 600) becomes about (699, 4200).
    /// </summary>
    private static List<SKPoint> Road(int stageCount)
    {
        // Starts 20 pixels below the bitmap, so the road enters from beyond the bottom edge. With
        // a stage count of zero the loop adds nothing and the road runs straight up from here.
        var points = new List<SKPoint> { new(450, MapHeight + 20) };
        for (var i = 1; i <= stageCount; i++)
        {
            var p = NodePosition(i);
            points.Add(new SKPoint(450 + p.X, MapHeight - p.Y));
        }
        // Nodes climb 150 pixels per stage, so stage 30 lies at y 150, still below this end point,
        // while stage 31 would lie at y 0, above it.
        points.Add(new SKPoint(450, 40));
        return points;
    }

    private static SKBitmap TabBar(int w, int h) => Art.Draw(w, h, c =>
    {
        // The shape is wider and lower than the bitmap: at 900 by 180 it spans x -20 to 920 and y
        // 14 to 194. Its sides, bottom edge and lower corners fall outside, so the rim shows along
        // the top only.
        using var body = Art.RoundRect(-20, 14, w + 40, h, 36);
        using var fill = Art.Fill(Palette.Panel);
        fill.Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, h), [Palette.PanelLight, Palette.Panel, Palette.Night], [0, 0.3f, 1], SKShaderTileMode.Clamp);
        Art.Shadow(c, body, -4, 0.5f);
        c.DrawPath(body, fill);
        using var rim = Art.Stroke(Palette.Gold, 5);
        c.DrawPath(body, rim);
        // A thinner line on the same path leaves gold on both sides of it: 5 wide under 2 wide
        // shows 1.5 pixels either way.
        using var ink = Art.Stroke(Palette.Ink, 2);
        c.DrawPath(body, ink);
        using var line = Art.Stroke(Palette.WithAlpha(Palette.GoldLight, 0.35f), 2);
        // Divides the bar into three equal tabs; at width 900 the lines stand at x 300 and 600.
        foreach (var x in new[] { w / 3f, 2 * w / 3f }) c.DrawLine(x, 44, x, h - 24, line);
    });

    private static SKBitmap TabSelect(int w, int h) => Art.Draw(w, h, c =>
    {
        using var glow = Art.Fill(Palette.WithAlpha(Palette.GoldLight, 0.55f));
        // Skia multiplies a shader by the paint's alpha, so the centre's 0.7 comes out near 0.39
        // under the paint's 0.55. At 240 by 170 the radius is 120, so the glow fades out at the
        // left and right edges but is cut off above and below.
        glow.Shader = SKShader.CreateRadialGradient(new(w / 2f, h * 0.55f), w * 0.5f,
            [Palette.WithAlpha(Palette.GoldLight, 0.7f), Palette.WithAlpha(Palette.Gold, 0.25f), SKColors.Transparent], [0, 0.55f, 1], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, w, h, glow);
        using var pip = Art.RegularPolygon(w / 2f, 12, 10, 4);
        Art.Body(c, pip, GoldTone, 2, shadow: 0);
    });

    /// <summary>
    /// Paints disc and ring first and the symbol over them. The callback gets the canvas unscaled,
    /// so it must draw in the 120 by 120 space around the disc's centre at (60, 58).
    /// </summary>
    private static SKBitmap Tab(Action<SKCanvas> symbol) => Art.Draw(120, 120, c =>
    {
        using var disc = Art.Circle(60, 58, 52);
        Art.Body(c, disc, new Tone(Palette.NightLight, Palette.PanelLight, Palette.Night), 3);
        using var ring = Art.Stroke(Palette.WithAlpha(Palette.Gold, 0.8f), 3);
        c.DrawCircle(60, 58, 46, ring);
        symbol(c);
    });

    private static void Flag(SKCanvas c)
    {
        using var pole = Art.RoundRect(38, 24, 8, 72, 3);
        Art.Body(c, pole, new Tone(Palette.StoneLight, Palette.White, Palette.StoneDark), 2, shadow: 0);
        using var cloth = Art.Polygon(new(46, 26), new(88, 36), new(46, 58));
        Art.Body(c, cloth, new Tone(Palette.Danger, new SKColor(0xFF, 0x9A, 0xA8), new SKColor(0x6A, 0x12, 0x22)), 2.5f);
        // Comes after the pole so that it hides the pole's foot: the pole ends at y 96, while the
        // hill's slope covers it from about y 88 to 84.
        using var hill = Art.Polygon(new(24, 96), new(60, 76), new(96, 96));
        Art.Body(c, hill, Palette.Elements[4], 2, gloss: false, shadow: 0);
    }

    private static void Gear(SKCanvas c)
    {
        using var teeth = Art.Star(60, 58, 34, 25, 8, -90);
        Art.Body(c, teeth, new Tone(Palette.StoneLight, Palette.White, Palette.Stone), 3);
        // The hole is painted over the gear in a dark colour, not cut out of it, so the disc
        // behind does not show through.
        using var hole = Art.Fill(Palette.Night);
        c.DrawCircle(60, 58, 11, hole);
    }

    private static SKBitmap GoldPlate(int w, int h) => Art.Draw(w, h, c =>
    {
        // A corner radius of half the shape's height makes the ends round: at 300 by 80 the shape
        // is 66 high with radius 33.
        using var plate = Art.RoundRect(4, 6, w - 8, h - 14, (h - 14) / 2f);
        Art.Shadow(c, plate, 4, 0.45f);
        using var fill = Art.Fill(Palette.WithAlpha(Palette.Night, 0.9f));
        c.DrawPath(plate, fill);
        using var rim = Art.Stroke(Palette.Gold, 4);
        c.DrawPath(plate, rim);
        // Placed from the height alone, so the coin stays in the left round end at whatever width:
        // height 80 gives centre (40, 37) and radius 28.
        using var coin = Art.Circle(h / 2f, h / 2f - 3, h / 2f - 12);
        Art.Body(c, coin, GoldTone, 2.5f);
        using var star = Art.Star(h / 2f, h / 2f - 3, 10, 4.5f, 5);
        using var paint = Art.Fill(Palette.GoldLight);
        c.DrawPath(star, paint);
    });

    private static SKBitmap SlotFrame(int w, int h) => Art.Draw(w, h, c =>
    {
        // Leaves 10 pixels free at the bottom against 6 on the other sides.
        using var box = Art.RoundRect(6, 6, w - 12, h - 16, 26);
        Art.Shadow(c, box, 5, 0.5f);
        using var fill = Art.Fill(Palette.WithAlpha(Palette.Night, 0.82f));
        // The paint's alpha of 0.82 also applies to these stops, so 0.9 comes out near 0.74 and
        // the frame stays partly see-through.
        fill.Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, h), [Palette.WithAlpha(Palette.PanelLight, 0.9f), Palette.WithAlpha(Palette.Night, 0.9f)], SKShaderTileMode.Clamp);
        c.DrawPath(box, fill);
        using var rim = Art.Stroke(Palette.Gold, 4);
        c.DrawPath(box, rim);
        using var ink = Art.Stroke(Palette.Ink, 2);
        c.DrawPath(box, ink);
    });

    private static SKBitmap Sword() => Art.Draw(64, 64, c =>
    {
        // Blade, guard and grip are painted in that order along the diagonal, so each later part
        // covers the end of the one before.
        using var blade = Art.Polygon(new(46, 6), new(56, 8), new(58, 18), new(24, 48), new(16, 40));
        Art.Body(c, blade, new Tone(Palette.StoneLight, Palette.White, Palette.Stone), 2.5f);
        using var guard = Art.Polygon(new(10, 34), new(30, 54), new(26, 58), new(6, 38));
        Art.Body(c, guard, GoldTone, 2);
        using var grip = Art.Polygon(new(12, 46), new(18, 52), new(8, 62), new(2, 56));
        Art.Body(c, grip, new Tone(Palette.Rage, Palette.GoldLight, Palette.GoldDark), 2, shadow: 0);
    });
}
