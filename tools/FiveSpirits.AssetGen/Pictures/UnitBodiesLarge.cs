/*
 * Draws four large units, Boar, Totem, Golem and Dragon, straight onto a SkiaSharp canvas, one
 * method per family. Each method reads the pose's Wave to move or brighten certain parts and its
 * Tone for the main colours, then paints from back to front, so the order of the calls decides
 * what covers what. Coordinates are absolute and differ in extent: the dragon's wings reach from x
 * 10 to 290, the totem only from 2 to 98, so the canvas must already suit the family. The methods
 * share no state, and paths and paints are released when their scope ends.
 */
using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>The silhouettes of the wide, tall, big and boss families.</summary>
internal static class UnitBodiesLarge
{
    /// <summary>
    /// The boar faces left: head, snout and tusk sit at low x and are painted after the body so
    /// that they overlap it.
    /// </summary>
    public static void Boar(SKCanvas c, UnitPose u)
    {
        // Added to every y above the legs, so body, bristles and face shift as one while the
        // hooves stay on the ground. A Wave of 1 moves them 2.5 down, since y grows downwards.
        var bob = u.Wave * 2.5f;
        var hoof = new Tone(u.Tone.Dark, u.Tone.Base, Palette.Ink);
        // The legs come first so that the body's lower edge overlaps their tops; x is each leg's
        // centre, hence the x - 8 for a width of 16.
        foreach (var x in new[] { 50f, 80f, 130f, 160f })
        {
            using var leg = Art.RoundRect(x - 8, 70, 16, 24, 5);
            Art.Body(c, leg, hoof, 3f, gloss: false);
        }
        using var body = new SKPath();
        body.AddOval(new SKRect(30, 22 + bob, 176, 84 + bob));
        Art.Body(c, body, u.Tone, 3.5f);
        using var bristle = Art.Fill(u.Tone.Dark);
        for (var i = 0; i < 6; i++)
        {
            // Centres run 70, 84, ... 140. The step of 14 equals a spike's width, so neighbouring
            // bases touch and the ridge has no gaps.
            var x = 70 + i * 14;
            // Odd spikes have their tip 4 lower than even ones (16 against 12 before the bob),
            // which gives the ridge an uneven edge.
            using var spike = Art.Polygon(new(x - 7, 28 + bob), new(x, 12 + bob + (i % 2) * 4), new(x + 7, 28 + bob));
            c.DrawPath(spike, bristle);
        }
        using var head = new SKPath();
        head.AddOval(new SKRect(8, 34 + bob, 70, 84 + bob));
        Art.Body(c, head, u.Tone, 3.5f);
        using var snout = new SKPath();
        snout.AddOval(new SKRect(6, 58 + bob, 32, 80 + bob));
        Art.Body(c, snout, new Tone(u.Tone.Light, Palette.White, u.Tone.Base), 3f, gloss: false);
        using var nose = Art.Fill(Palette.Ink);
        c.DrawCircle(14, 69 + bob, 2.5f, nose);
        c.DrawCircle(24, 69 + bob, 2.5f, nose);
        using var tusk = Art.Polygon(new(30, 78 + bob), new(22, 60 + bob), new(36, 74 + bob));
        Art.Body(c, tusk, new Tone(Palette.White, Palette.White, Palette.StoneLight), 2.5f, gloss: false, shadow: 0);
        using var eye = Art.Fill(Palette.Ink);
        c.DrawCircle(42, 52 + bob, 4.5f, eye);
        using var brow = Art.Stroke(Palette.Ink, 3f);
        c.DrawLine(34, 42 + bob, 50, 47 + bob, brow);
    }

    /// <summary>
    /// The two blocks stand still; only the eye colour and the tip of the beak follow Wave.
    /// </summary>
    public static void Totem(SKCanvas c, UnitPose u)
    {
        // Maps a Wave of -1 to 1 onto 0 to 1; the eyes then take at most 0.4 of it as their share
        // of white.
        var glow = 0.5f + 0.5f * u.Wave;
        var wood = u.Tone;
        for (var k = 0; k < 2; k++)
        {
            // Blocks are 72 high but 74 apart: the first spans 44 to 116 and the second starts at
            // 118, leaving a gap of 2. The face is placed relative to top, so both blocks carry
            // the same one.
            var top = 44 + k * 74f;
            using var block = Art.RoundRect(18, top, 64, 72, 10);
            Art.Body(c, block, k == 0 ? wood : new Tone(wood.Dark, wood.Base, Palette.Ink), 3.5f);
            using var eyes = Art.Fill(Palette.Mix(new SKColor(0xFF, 0xC0, 0x40), Palette.White, glow * 0.4f));
            c.DrawRect(30, top + 20, 14, 8, eyes);
            c.DrawRect(56, top + 20, 14, 8, eyes);
            using var mouth = Art.Fill(Palette.Ink);
            c.DrawRoundRect(new SKRect(34, top + 40, 66, top + 56), 4, 4, mouth);
            using var teeth = Art.Fill(Palette.Parchment);
            // The teeth start at 36, 44, 52 and 60; the last ends at 65, just inside the mouth's
            // right edge at 66.
            for (var i = 0; i < 4; i++) c.DrawRect(36 + i * 8, top + 40, 5, 5, teeth);
        }
        // side mirrors the wing about x = 50, the middle of the blocks: its first corner lands at
        // 20 for -1 and at 80 for 1.
        foreach (var side in new[] { -1, 1 })
        {
            using var wing = Art.Polygon(new(50 + side * 30, 50), new(50 + side * 48, 26), new(50 + side * 46, 60), new(50 + side * 32, 74));
            Art.Body(c, wing, new Tone(Palette.Teal, new SKColor(0x8A, 0xE0, 0xD8), Palette.Night), 3f, gloss: false);
        }
        // The base rests on the upper block's top edge at 44 and stays there; only the tip moves,
        // from 26 at Wave -1 to 22 at Wave 1.
        using var beak = Art.Polygon(new(36, 44), new(50, 24 - u.Wave * 2), new(64, 44));
        Art.Body(c, beak, new Tone(Palette.Gold, Palette.GoldLight, Palette.GoldDark), 3f);
    }

    /// <summary>
    /// Parts are stacked legs, torso, arms, shoulders, head, core, each overlapping the one before
    /// so that no joint shows a gap.
    /// </summary>
    public static void Golem(SKCanvas c, UnitPose u)
    {
        // Subtracted from y, so a positive Wave lifts the upper parts by up to 3.
        var breathe = u.Wave * 3;
        var rock = u.Tone;
        foreach (var x in new[] { 60f, 140f })
        {
            using var leg = Art.RoundRect(x - 20, 150, 40, 44, 10);
            Art.Body(c, leg, new Tone(rock.Dark, rock.Base, Palette.Ink), 4f, gloss: false);
        }
        // The two corners at y 160 leave out breathe, so the torso stretches upwards instead of
        // sliding. They reach 10 below the leg tops at 150 and keep the hips closed.
        using var body = Art.Polygon(new(40, 160), new(28, 90 - breathe), new(60, 52 - breathe), new(140, 52 - breathe), new(172, 90 - breathe), new(160, 160));
        Art.Body(c, body, rock, 4.5f);
        foreach (var side in new[] { -1, 1 })
        {
            // 100 + side * 78 is the arm's centre and 18 half its width: the left arm spans 4 to
            // 40, the right one 160 to 196.
            using var arm = Art.RoundRect(100 + side * 78 - 18, 80 - breathe, 36, 86, 16);
            Art.Body(c, arm, rock, 4f);
            using var shoulder = Art.RegularPolygon(100 + side * 70, 74 - breathe, 24, 6);
            Art.Body(c, shoulder, new Tone(rock.Light, Palette.White, rock.Base), 4f);
        }
        using var head = Art.RoundRect(72, 22 - breathe, 56, 46, 12);
        Art.Body(c, head, rock, 4f);
        using var eye = Art.Fill(new SKColor(0x7A, 0xF0, 0xFF));
        // The Solid blur style keeps the rectangles filled and adds a soft halo outside them.
        eye.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Solid, 3);
        c.DrawRect(82, 38 - breathe, 14, 8, eye);
        c.DrawRect(104, 38 - breathe, 14, 8, eye);
        using var core = Art.RegularPolygon(100, 104 - breathe, 14, 4);
        // The glow goes down before the core's own body, or it would wash over it. Its strength
        // swings between 0.3 and 0.9 for a Wave of -1 to 1.
        Art.Glow(c, core, new SKColor(0x7A, 0xF0, 0xFF), 6, 0.6f + 0.3f * u.Wave);
        Art.Body(c, core, Palette.Elements[2], 3f);
        using var crack = Art.Stroke(Palette.WithAlpha(Palette.Ink, 0.7f), 3f);
        c.DrawLine(52, 110, 70, 130, crack);
        c.DrawLine(150, 96, 136, 124, crack);
    }

    /// <summary>
    /// Everything is mirrored about x = 150 except the tail. Wings and tail are painted before the
    /// body so that it hides their roots.
    /// </summary>
    public static void Dragon(SKCanvas c, UnitPose u)
    {
        var flap = u.Wave * 14;
        var breathe = u.Wave * 3;
        var wing = new Tone(Palette.Mix(u.Tone.Dark, Palette.Night, 0.2f), u.Tone.Base, Palette.Ink);
        foreach (var side in new[] { -1, 1 })
        {
            // Only the outer corners flap: the tip takes the full 14, the next corner half of it,
            // and the rest stay fixed, so the wing swings about its root.
            using var w = Art.Polygon(new(150 + side * 40, 120), new(150 + side * 140, 40 - flap), new(150 + side * 128, 110 - flap * 0.5f),
                new(150 + side * 140, 170), new(150 + side * 100, 150), new(150 + side * 60, 190));
            Art.Body(c, w, wing, 5f, gloss: false);
            using var bone = Art.Stroke(Palette.WithAlpha(u.Tone.Light, 0.7f), 4f);
            // Each bone's outer end uses the same flap term as the corner it points to, full here
            // and half for the next one; change them together or the bones leave the wing.
            c.DrawLine(150 + side * 44, 124, 150 + side * 136, 46 - flap, bone);
            c.DrawLine(150 + side * 50, 130, 150 + side * 126, 112 - flap * 0.5f, bone);
        }
        using var tail = new SKPath();
        // The tail starts inside the body's oval, which covers the blunt end of the stroke; the
        // golden tip below is placed around the curve's end at 262, 196.
        tail.MoveTo(190, 250);
        tail.CubicTo(260, 270, 280, 220, 262, 196);
        Art.InkedStroke(c, tail, u.Tone.Base, 16f, 4f);
        using var tip = Art.Polygon(new(262, 182), new(276, 206), new(252, 204));
        Art.Body(c, tip, new Tone(Palette.Gold, Palette.GoldLight, Palette.GoldDark), 3f);
        using var body = new SKPath();
        // breathe is applied to the top edge only, so the body swells upwards from a fixed base at
        // 276.
        body.AddOval(new SKRect(86, 120 - breathe, 214, 276));
        Art.Body(c, body, u.Tone, 5f);
        using var belly = new SKPath();
        belly.AddOval(new SKRect(114, 160 - breathe, 186, 268));
        using var bellyPaint = Art.Fill(Palette.WithAlpha(new SKColor(0xF4, 0xE2, 0xA8), 0.9f));
        c.DrawPath(belly, bellyPaint);
        using var scale = Art.Stroke(Palette.WithAlpha(new SKColor(0xB0, 0x90, 0x50), 0.8f), 3f);
        for (var i = 0; i < 5; i++) c.DrawLine(120, 176 + i * 18 - breathe, 180, 176 + i * 18 - breathe, scale);
        foreach (var side in new[] { -1, 1 })
        {
            // The horns don't move with breathe. Their bases at y 60 and 64 lie far enough inside
            // the head, painted next, to stay covered through its travel of 3 either way.
            using var horn = Art.Polygon(new(150 + side * 18, 60), new(150 + side * 44, 14), new(150 + side * 32, 64));
            Art.Body(c, horn, new Tone(Palette.Parchment, Palette.White, Palette.Stone), 3.5f);
        }
        using var head = new SKPath();
        head.AddRoundRect(new SKRect(104, 50 - breathe, 196, 128 - breathe), 34, 34);
        Art.Body(c, head, u.Tone, 5f);
        using var snout = new SKPath();
        snout.AddRoundRect(new SKRect(122, 96 - breathe, 178, 132 - breathe), 16, 16);
        Art.Body(c, snout, new Tone(u.Tone.Light, Palette.White, u.Tone.Base), 4f, gloss: false);
        using var nostril = Art.Fill(Palette.Ink);
        c.DrawCircle(140, 110 - breathe, 3.5f, nostril);
        c.DrawCircle(160, 110 - breathe, 3.5f, nostril);
        using var eye = Art.Fill(new SKColor(0xFF, 0xD8, 0x40));
        c.DrawOval(new SKRect(120, 70 - breathe, 138, 86 - breathe), eye);
        c.DrawOval(new SKRect(162, 70 - breathe, 180, 86 - breathe), eye);
        using var pupil = Art.Fill(Palette.Ink);
        c.DrawOval(new SKRect(127, 71 - breathe, 131, 85 - breathe), pupil);
        c.DrawOval(new SKRect(169, 71 - breathe, 173, 85 - breathe), pupil);
        using var brow = Art.Stroke(Palette.Ink, 4f);
        // Both brows drop towards the middle, from 64 at the outer end to 72 at the inner one,
        // which gives the frown.
        c.DrawLine(116, 64 - breathe, 140, 72 - breathe, brow);
        c.DrawLine(184, 64 - breathe, 160, 72 - breathe, brow);
    }
}
