/*
 * Supplies the colours and the sign in the middle of a status badge, both chosen by the status
 * name. A caller asks ToneOf for the tone and passes it to Draw, which falls back to Shield for
 * names without a case of their own. Some cases use fixed colours instead of the tone, so a change
 * in ToneOf does not recolour every symbol. Names are matched as exact strings in separate
 * switches, and an unknown one still gets a picture: the gold tone and a crest with a dot.
 */
using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>The symbol inside each status icon, drawn in a 100 box.</summary>
internal static class BuffSymbols
{
    /// <summary>
    /// The tone colours the badge as well as the symbol. Defense1, AllGuard, OneEliminate and Other
    /// have no arm here and take the gold default.
    /// </summary>
    public static Tone ToneOf(string name) => name switch
    {
        "Poison" => new Tone(Palette.Poison, new SKColor(0xD4, 0xB4, 0xF4), new SKColor(0x44, 0x20, 0x6E)),
        "Burn" or "SelfBomb" => Palette.Elements[1],
        "Stun" or "Faster" or "QuickMove" => Palette.Elements[3],
        "Fear" or "DeadTab" or "Sacrifice" => new Tone(Palette.Stone, Palette.StoneLight, Palette.Ink),
        "Sleep" or "Slow" => new Tone(Palette.NightLight, new SKColor(0xA8, 0xB8, 0xF0), Palette.Night),
        "Shield" or "Protect" or "Repel" => Palette.Elements[2],
        "Excited" or "DamageTab" => new Tone(Palette.Danger, new SKColor(0xFF, 0xA0, 0xB0), new SKColor(0x6A, 0x12, 0x22)),
        "MPEveryTurnUp" => new Tone(Palette.Rage, new SKColor(0xFF, 0xD0, 0x8A), new SKColor(0x80, 0x40, 0x10)),
        "Resistance1" or "Resistance2" => Palette.Elements[4],
        _ => new Tone(Palette.Gold, Palette.GoldLight, Palette.GoldDark),
    };

    public static void Draw(SKCanvas c, string name, Tone tone)
    {
        // One step lighter than the tone passed in: its light becomes the base and its base the
        // dark, so that the symbol stands out from a badge filled with the same tone.
        var light = new Tone(tone.Light, Palette.White, tone.Base);
        switch (name)
        {
            case "Poison":
            {
                using var drop = ElementShapes.Fit(ElementShapes.Drop(), 14, 6, 72);
                Art.Body(c, drop, light, 5f, shadow: 0);
                using var ink = Art.Fill(Palette.Ink);
                c.DrawCircle(40, 58, 7, ink);
                c.DrawCircle(60, 58, 7, ink);
                c.DrawRect(44, 70, 12, 6, ink);
                break;
            }
            case "Burn":
            case "SelfBomb":
                // Reuses the icon of element 1 in its own colours; the tone passed in plays no
                // part.
                ElementIcon.Draw(c, 1, 10, 8, 80, shadow: 0);
                break;
            case "Faster":
                // Two chevrons: told from the stars of a quick move by shape alone, not by colour.
                foreach (var x in new[] { 18f, 48f })
                {
                    using var chevron = Art.Polygon(new(x, 16), new(x + 18, 16), new(x + 40, 50), new(x + 18, 84), new(x, 84), new(x + 22, 50));
                    Art.Body(c, chevron, light, 4f, shadow: 0);
                }
                break;
            case "Stun":
            case "QuickMove":
                foreach (var (x, y, r) in new[] { (30f, 36f, 18f), (70f, 32f, 14f), (52f, 70f, 20f) })
                {
                    using var star = Art.Star(x, y, r, r * 0.45f, 5);
                    Art.Body(c, star, Palette.Elements[3], 4f, shadow: 0);
                }
                break;
            case "Sleep":
                // The block form of using is needed here, since C# does not allow a using
                // declaration directly in a switch section. Other cases open braces instead, which
                // also keeps repeated names such as ink apart.
                using (var z1 = Glyphs.Z()) Glyphs.Draw(c, z1, 8, 30, 60, Palette.White, light.Base, 12);
                using (var z2 = Glyphs.Z()) Glyphs.Draw(c, z2, 58, 6, 36, Palette.White, light.Base, 12);
                break;
            case "Slow":
            {
                // The sides pinch to a neck 8 wide, from 46 to 54, at mid-height.
                using var glass = Art.Polygon(new(24, 12), new(76, 12), new(54, 50), new(76, 88), new(24, 88), new(46, 50));
                Art.Body(c, glass, light, 5f, shadow: 0);
                using var sand = Art.Fill(Palette.Gold);
                c.DrawPath(Art.Polygon(new(34, 86), new(66, 86), new(50, 64)), sand);
                break;
            }
            case "Fear":
            {
                using var ghost = ElementShapes.Path(p =>
                {
                    // The control points sit at y 4, but the curve does not reach them: the dome
                    // peaks at (44 + 3 * 4 + 3 * 4 + 44) / 8 = 14.
                    p.MoveTo(18, 90); p.LineTo(18, 44); p.CubicTo(18, 4, 82, 4, 82, 44); p.LineTo(82, 90);
                    p.LineTo(70, 80); p.LineTo(58, 90); p.LineTo(46, 80); p.LineTo(34, 90); p.LineTo(26, 80); p.Close();
                });
                Art.Body(c, ghost, new Tone(Palette.White, Palette.White, Palette.StoneLight), 5f, shadow: 0);
                using var ink = Art.Fill(Palette.Ink);
                c.DrawOval(new SKRect(32, 34, 44, 52), ink);
                c.DrawOval(new SKRect(56, 34, 68, 52), ink);
                c.DrawOval(new SKRect(42, 58, 58, 74), ink);
                break;
            }
            case "DeadTab":
            case "Sacrifice":
            {
                using var skull = Art.Circle(50, 44, 32);
                Art.Body(c, skull, new Tone(Palette.White, Palette.White, Palette.StoneLight), 5f, shadow: 0);
                // The jaw starts at y 66 while the skull reaches down to 76, so they overlap and
                // leave no gap.
                using var jaw = Art.RoundRect(34, 66, 32, 22, 6);
                Art.Body(c, jaw, new Tone(Palette.White, Palette.White, Palette.StoneLight), 5f, shadow: 0);
                using var ink = Art.Fill(Palette.Ink);
                c.DrawCircle(38, 44, 9, ink);
                c.DrawCircle(62, 44, 9, ink);
                break;
            }
            case "DamageTab":
            {
                using var ring = Art.Stroke(Palette.White, 8);
                c.DrawCircle(50, 50, 32, ring);
                c.DrawCircle(50, 50, 14, ring);
                // The four lines cross the outer ring at radius 32 and end 22 from the centre,
                // short of the inner ring, whose stroke reaches 18.
                c.DrawLine(50, 4, 50, 28, ring);
                c.DrawLine(50, 72, 50, 96, ring);
                c.DrawLine(4, 50, 28, 50, ring);
                c.DrawLine(72, 50, 96, 50, ring);
                break;
            }
            case "Excited":
                Arrow(c, 50, 20, 46, down: true, light);
                // The first arrow's tip is at 20 + 46 = 66, so this one, starting at 50, is
                // painted over it and the two read as a stack.
                Arrow(c, 50, 50, 46, down: true, light);
                break;
            case "Repel":
            case "MPEveryTurnUp":
                Arrow(c, 50, 8, 84, down: false, light);
                break;
            default:
                Shield(c, name, light);
                break;
        }
    }

    /// <summary>
    /// top is the upper edge and size the full height, whichever way the arrow points. Pointing up
    /// from 8 with size 84, the head ends at 8 + 37.8 = 45.8 and the shaft at 92.
    /// </summary>
    private static void Arrow(SKCanvas c, float cx, float top, float size, bool down, Tone tone)
    {
        var h = size;
        using var arrow = down
            ? Art.Polygon(new(cx - 12, top), new(cx + 12, top), new(cx + 12, top + h * 0.45f), new(cx + 30, top + h * 0.45f), new(cx, top + h), new(cx - 30, top + h * 0.45f), new(cx - 12, top + h * 0.45f))
            : Art.Polygon(new(cx, top), new(cx + 32, top + h * 0.45f), new(cx + 13, top + h * 0.45f), new(cx + 13, top + h), new(cx - 13, top + h), new(cx - 13, top + h * 0.45f), new(cx - 32, top + h * 0.45f));
        Art.Body(c, arrow, tone, 5f, shadow: 0);
    }

    private static void Shield(SKCanvas c, string name, Tone tone)
    {
        if (name == "Shield")
        {
            using var bubble = Art.Circle(50, 50, 40);
            Art.Body(c, bubble, tone, 5f, shadow: 0);
            using var shine = Art.Stroke(Palette.White, 6);
            using var arc = new SKPath();
            // Skia measures angles clockwise from the right, so 200 to 270 degrees is the upper
            // left part of the circle.
            arc.AddArc(new SKRect(22, 22, 78, 78), 200, 70);
            c.DrawPath(arc, shine);
            return;
        }
        using var crest = Emblem.Outline(Emblem.Shape.Shield, 16, 6, 68, 88);
        Art.Body(c, crest, tone, 5f, shadow: 0);
        using var mark = Art.Stroke(Palette.Ink, 8);
        switch (name)
        {
            case "Defense1":
                c.DrawLine(50, 30, 50, 70, mark);
                c.DrawLine(30, 50, 70, 50, mark);
                break;
            case "Resistance1":
                c.DrawLine(50, 28, 50, 72, mark);
                break;
            case "Resistance2":
                // Both resistances share a tone and a crest, so the number of bars is what tells
                // them apart.
                c.DrawLine(40, 28, 40, 72, mark);
                c.DrawLine(60, 28, 60, 72, mark);
                break;
            case "AllGuard":
            {
                using var star = Art.Star(50, 48, 22, 10, 5);
                using var gold = Art.Fill(Palette.Gold);
                c.DrawPath(star, gold);
                break;
            }
            case "Protect":
                c.DrawCircle(50, 48, 16, mark);
                break;
            case "OneEliminate":
                c.DrawLine(32, 48, 68, 48, mark); // a bar, apart from the plain dot of "Other"
                break;
            default:
                // A radius of 6 under a stroke of 8 covers 2 to 10 from the centre, so it looks
                // like a dot beside the open ring of Protect.
                c.DrawCircle(50, 48, 6, mark);
                break;
        }
    }
}
