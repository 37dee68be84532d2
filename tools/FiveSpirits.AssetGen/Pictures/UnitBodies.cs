/*
 * Paints a unit on a canvas whose units are 100 per cell. UnitArt calls Draw, which lays down the
 * ground shadow and then the body chosen by family name, and afterwards Ornament, so the strength
 * mark lies on top. The small bodies use fixed coordinates for one 100 by 100 cell, while the
 * shadow and ornament follow the pose's width and height. Movement comes from u.Wave, a sine from
 * -1 to 1 that is 0 at phase 0, so the clip loops back to its start.
 */
using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>Family silhouettes, small ones here; the big ones are in <see cref="UnitBodiesLarge"/>.</summary>
internal static class UnitBodies
{
    public static void Draw(SKCanvas c, string family, UnitPose u)
    {
        GroundShadow(c, u);
        switch (family)
        {
            case "Imp": Imp(c, u); break;
            case "Turtle": Turtle(c, u); break;
            case "Shaman": Shaman(c, u); break;
            case "Healer": Healer(c, u); break;
            case "Boar": UnitBodiesLarge.Boar(c, u); break;
            case "Totem": UnitBodiesLarge.Totem(c, u); break;
            case "Golem": UnitBodiesLarge.Golem(c, u); break;
            case "Dragon": UnitBodiesLarge.Dragon(c, u); break;
            // Slime is also the fallback: a family name that matches no case, even by letter case
            // alone, is drawn as one without an error.
            default: Slime(c, u); break;
        }
    }

    /// <summary>Strength 2 wears a silver star, strength 3 a golden crown.</summary>
    public static void Ornament(SKCanvas c, UnitPose u)
    {
        // The shorter side sets the ornament's scale: a 100 by 100 unit gives 1 and a 200 by 300
        // unit gives 2. Strength below 2 gets no ornament, and anything above 3 still gets the
        // crown.
        var s = Math.Min(u.W, u.H) / 100f;
        if (u.Strength == 2)
        {
            // The offset of 16 and radius of 11 scale together, so the star stays inside the top
            // right corner: centre (84, 16) for one cell, (168, 32) for two by two.
            using var star = Art.Star(u.W - 16 * s, 16 * s, 11 * s, 5 * s, 5);
            Art.Body(c, star, new Tone(Palette.StoneLight, Palette.White, Palette.Stone), 2f * s, shadow: 0.5f);
        }
        else if (u.Strength >= 3)
        {
            var cx = u.W / 2;
            var top = 3 * s;
            // Seven points from the lower left: side peak, dip, middle peak, then the same
            // mirrored about cx. The middle peak stands 2 units above the side ones before
            // scaling.
            using var crown = Art.Polygon(new(cx - 16 * s, top + 18 * s), new(cx - 18 * s, top + 2 * s), new(cx - 8 * s, top + 10 * s),
                new(cx, top), new(cx + 8 * s, top + 10 * s), new(cx + 18 * s, top + 2 * s), new(cx + 16 * s, top + 18 * s));
            Art.Body(c, crown, new Tone(Palette.Gold, Palette.GoldLight, Palette.GoldDark), 2.2f * s, shadow: 0.5f);
            using var gem = Art.Fill(Palette.Danger);
            c.DrawCircle(cx, top + 12 * s, 3 * s, gem);
        }
    }

    public static void GroundShadow(SKCanvas c, UnitPose u)
    {
        using var paint = Art.Fill(Palette.WithAlpha(Palette.Ink, 0.3f));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
        // The width follows the unit, 16 to 84 percent of it, but the band stays 11 units high
        // just above the bottom edge. It takes no part in the wave, so bobbing bodies seem to
        // leave the ground.
        c.DrawOval(new SKRect(u.W * 0.16f, u.H - 14, u.W * 0.84f, u.H - 3), paint);
    }

    private static void Slime(SKCanvas c, UnitPose u)
    {
        var squash = u.Wave * 5;
        using var body = new SKPath();
        // Sides and top move against each other over a fixed base. At wave 1 the body spans 9 to
        // 91 with its top at 34; at wave -1 it spans 19 to 81 with its top at 18.
        var (l, r, b, t) = (14 - squash, 86 + squash, 92f, 26 + squash * 1.6f);
        body.MoveTo(l, b);
        body.CubicTo(l - 4, t + 30, 30, t, 50, t);
        body.CubicTo(70, t, r + 4, t + 30, r, b);
        body.Close();
        Art.Body(c, body, u.Tone, 3.5f);
        using var drip = Art.Fill(u.Tone.Light);
        c.DrawCircle(28, 52 + squash, 4, drip);
        // The face moves half as far as the squash, so it stays within the body as the top sinks
        // and rises.
        Face.Draw(c, 50, 64 + squash * 0.5f, 60);
    }

    private static void Imp(SKCanvas c, UnitPose u)
    {
        var bob = u.Wave * 4;
        // Bob shifts the creature by up to 4 and flap moves the wing tips by up to 10 the other
        // way, so the tips rise as the body sinks: at wave 1 a tip is at 28 + 4 - 10 = 22.
        var flap = u.Wave * 10;
        var wing = new Tone(Palette.Mix(u.Tone.Dark, Palette.Night, 0.3f), u.Tone.Base, Palette.Ink);
        // Side -1 and 1 mirror each part about x 50. Wings and horns come before the body, which
        // hides their inner ends.
        foreach (var side in new[] { -1, 1 })
        {
            using var w = Art.Polygon(new(50 + side * 18, 48 + bob), new(50 + side * 48, 28 + bob - flap), new(50 + side * 42, 52 + bob),
                new(50 + side * 46, 64 + bob + flap * 0.3f), new(50 + side * 24, 62 + bob));
            Art.Body(c, w, wing, 3f, gloss: false);
        }
        foreach (var side in new[] { -1, 1 })
        {
            using var horn = Art.Polygon(new(50 + side * 10, 36 + bob), new(50 + side * 22, 14 + bob), new(50 + side * 20, 38 + bob));
            Art.Body(c, horn, new Tone(Palette.Parchment, Palette.White, Palette.Stone), 2.5f, gloss: false);
        }
        using var body = Art.Circle(50, 56 + bob, 24);
        Art.Body(c, body, u.Tone, 3.5f);
        using var tail = new SKPath();
        tail.MoveTo(62, 76 + bob);
        // Only the root moves with bob, staying just inside the body's edge; the tip is fixed at
        // (84, 70), so the tail flexes.
        tail.CubicTo(80, 90, 86, 76, 84, 70);
        Art.InkedStroke(c, tail, u.Tone.Dark, 3f, 2f);
        Face.Draw(c, 50, 56 + bob, 40, angry: true);
    }

    private static void Turtle(SKCanvas c, UnitPose u)
    {
        var peek = u.Wave * 3;
        // The head is painted before the shell, which overlaps its neck side, so the head seems to
        // slide in and out by up to 3 units.
        using var head = Art.Circle(82 + peek, 66, 13);
        var skin = new Tone(new SKColor(0xB8, 0xD8, 0x88), new SKColor(0xE8, 0xF6, 0xC4), new SKColor(0x5A, 0x7A, 0x3A));
        Art.Body(c, head, skin, 3f);
        foreach (var x in new[] { 28f, 64f })
        {
            using var leg = Art.RoundRect(x - 8, 76, 16, 16, 6);
            Art.Body(c, leg, skin, 3f, gloss: false);
        }
        using var shell = new SKPath();
        shell.MoveTo(10, 82);
        // The shell's lower edge at y 82 covers the top 6 units of the legs. It alone takes the
        // unit's tone; the skin colours are fixed.
        shell.CubicTo(10, 30, 30, 24, 46, 24);
        shell.CubicTo(64, 24, 82, 32, 82, 82);
        shell.Close();
        Art.Body(c, shell, u.Tone, 3.5f);
        using var plate = Art.Stroke(Palette.WithAlpha(u.Tone.Dark, 0.9f), 3f);
        foreach (var (x, y) in new[] { (46f, 44f), (28f, 62f), (64f, 62f) })
        {
            using var hex = Art.RegularPolygon(x, y, 12, 6, 0);
            c.DrawPath(hex, plate);
        }
        using var eye = Art.Fill(Palette.Ink);
        // The eye needs the same peek as the head, or it would slide across the face.
        c.DrawCircle(86 + peek, 63, 3, eye);
    }

    private static void Shaman(SKCanvas c, UnitPose u)
    {
        var sway = u.Wave * 3;
        using var staff = new SKPath();
        staff.MoveTo(80, 92);
        // The foot stays at (80, 92) while the top sways by up to 3, so the staff leans; the orb
        // uses the same offset to stay on its end.
        staff.LineTo(78 + sway, 24);
        Art.InkedStroke(c, staff, new SKColor(0x9A, 0x6A, 0x3A), 4f, 2f);
        using var orb = Art.Circle(78 + sway, 20, 9);
        Art.Glow(c, orb, new SKColor(0xC0, 0x9A, 0xFF), 6f, 0.7f);
        Art.Body(c, orb, Palette.Violet, 2.5f);
        using var robe = Art.Polygon(new(16, 92), new(40, 30), new(60, 30), new(76, 92));
        Art.Body(c, robe, u.Tone, 3.5f);
        using var hood = new SKPath();
        hood.AddOval(new SKRect(28, 14, 68, 56));
        Art.Body(c, hood, new Tone(u.Tone.Dark, u.Tone.Base, Palette.Ink), 3.5f);
        using var dark = Art.Fill(Palette.Ink);
        // A dark oval inside the hood stands in for a face, so the eyes must be painted after it.
        c.DrawOval(new SKRect(34, 26, 62, 52), dark);
        using var glow = Art.Fill(new SKColor(0xFF, 0xE0, 0x6A));
        c.DrawCircle(42, 40, 3.5f, glow);
        c.DrawCircle(54, 40, 3.5f, glow);
        using var sash = Art.Stroke(Palette.Gold, 4f);
        // The ends lie just inside the robe's slanted sides, which are near x 24.5 at y 70 and
        // 68.3 at y 62. A narrower robe needs a shorter sash.
        c.DrawLine(28, 70, 68, 62, sash);
    }

    private static void Healer(SKCanvas c, UnitPose u)
    {
        var bob = u.Wave * 4;
        using var halo = Art.Stroke(Palette.GoldLight, 4f);
        c.DrawOval(new SKRect(34, 10 + bob, 66, 20 + bob), halo);
        foreach (var side in new[] { -1, 1 })
        {
            using var wing = new SKPath();
            wing.AddOval(new SKRect(50 + side * 16 - 16, 34 + bob, 50 + side * 16 + 16, 62 + bob));
            // Each wing tilts 30 degrees, in opposite directions. The pivot includes bob as the
            // oval does; without it the wings would drift from the body.
            wing.Transform(SKMatrix.CreateRotationDegrees(side * 30, 50 + side * 20, 48 + bob));
            Art.Body(c, wing, new Tone(Palette.White, Palette.White, Palette.StoneLight), 2.5f, gloss: false);
        }
        using var body = Art.Circle(50, 60 + bob, 24);
        Art.Body(c, body, u.Tone, 3.5f);
        using var cross = Art.Fill(Palette.Heal);
        // Two bars, 8 by 16 and 16 by 8, share the centre (50, 80 + bob), so both must move
        // together to stay a cross.
        c.DrawRoundRect(new SKRect(46, 72 + bob, 54, 88 + bob), 2, 2, cross);
        c.DrawRoundRect(new SKRect(42, 76 + bob, 58, 84 + bob), 2, 2, cross);
        Face.Draw(c, 50, 56 + bob, 38);
    }
}
