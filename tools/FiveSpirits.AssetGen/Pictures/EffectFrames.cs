/*
 * Computes what each effect looks like at one moment from t alone; nothing carries over from frame
 * to frame. The larger effects layer Core, Ring, Dust and Particles with shapes of their own,
 * later calls covering earlier ones. Particles works out where each piece is and hands it to a
 * callback, which builds a path and passes it to Tinted for colour and fading. Random generators
 * are seeded afresh with fixed numbers in each call, which keeps shapes consistent through a clip.
 */
using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>The frames of each effect at time t (0..1), drawn in a 100 box.</summary>
internal static class EffectFrames
{
    /// <summary>
    /// Fast at first, slow at the end: t = 0.5 already gives 1 - 0.25 = 0.75.
    /// </summary>
    private static float EaseOut(float t) => 1 - (1 - t) * (1 - t);

    /// <summary>
    /// Full strength until from, then a straight line down to 0 at t = 1: with from at 0.5, t =
    /// 0.75 gives 0.5. from must stay below 1, because 1 - from is the divisor.
    /// </summary>
    private static float Fade(float t, float from = 0.5f) => t < from ? 1 : 1 - (t - from) / (1 - from);

    public static void FireBurst(SKCanvas c, float t)
    {
        Ring(c, t, Palette.Elements[1].Light, 10, 44);
        Particles(c, 11, 10, t, 8, 44, 9, 2, Palette.Elements[1], (c2, x, y, s, a) =>
        {
            // x and y are the particle's centre and s is half its size, while Fit takes a corner
            // and a full size, hence x - s and s * 2.
            using var flame = ElementShapes.Fit(ElementShapes.Flame(), x - s, y - s, s * 2);
            Tinted(c2, flame, Palette.Elements[1], a);
        });
        Core(c, t, Palette.GoldLight, 18);
    }

    public static void Splash(SKCanvas c, float t)
    {
        Ring(c, t, Palette.Elements[2].Light, 8, 42);
        Particles(c, 12, 10, t, 6, 44, 7, 2, Palette.Elements[2], (c2, x, y, s, a) =>
        {
            using var drop = ElementShapes.Fit(ElementShapes.Drop(), x - s, y - s, s * 2);
            Tinted(c2, drop, Palette.Elements[2], a);
        });
    }

    public static void Slash(SKCanvas c, float t)
    {
        var a = Fade(t, 0.35f);
        // The streak reaches full length when t * 2.2 gets to 1, at about t = 0.45, so it is still
        // growing when the fade begins at 0.35.
        var reach = EaseOut(Math.Min(1, t * 2.2f));
        using var streak = new SKPath();
        streak.MoveTo(14, 86);
        streak.LineTo(14 + 72 * reach, 86 - 72 * reach);
        using var glow = Art.Stroke(Palette.WithAlpha(Palette.Violet.Light, a * 0.8f), 16);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
        c.DrawPath(streak, glow);
        using var core = Art.Stroke(Palette.WithAlpha(Palette.Elements[3].Light, a), 6);
        c.DrawPath(streak, core);
        using var white = Art.Stroke(Palette.WithAlpha(Palette.White, a), 2.5f);
        c.DrawPath(streak, white);
        Particles(c, 13, 8, t, 4, 40, 5, 1, Palette.Elements[3], (c2, x, y, s, al) =>
        {
            using var star = Art.Star(x, y, s, s * 0.35f, 4);
            Tinted(c2, star, Palette.Elements[3], al);
        });
    }

    public static void Gust(SKCanvas c, float t)
    {
        var a = Fade(t, 0.4f);
        for (var k = 0; k < 3; k++)
        {
            using var arc = new SKPath();
            // The radii start at 14, 24 and 34, and each grows by 12 over the clip.
            var r = 14 + k * 10 + 12 * EaseOut(t);
            arc.AddArc(new SKRect(50 - r, 50 - r, 50 + r, 50 + r), t * 300 + k * 120, 150);
            using var paint = Art.Stroke(Palette.WithAlpha(k == 1 ? Palette.White : Palette.Elements[4].Light, a), 6 - k);
            c.DrawPath(arc, paint);
        }
        Particles(c, 14, 6, t, 10, 40, 5, 2, Palette.Elements[4], (c2, x, y, s, al) =>
        {
            using var leaf = new SKPath();
            leaf.AddOval(new SKRect(x - s, y - s * 0.5f, x + s, y + s * 0.5f));
            Tinted(c2, leaf, Palette.Elements[4], al);
        });
    }

    public static void Shards(SKCanvas c, float t)
    {
        Dust(c, t, Palette.Elements[5].Light, 40);
        Particles(c, 15, 9, t, 6, 40, 10, 5, Palette.Elements[5], (c2, x, y, s, a) =>
        {
            using var rock = Art.RegularPolygon(x, y, s, 5, x * 7);
            Tinted(c2, rock, Palette.Elements[5], a);
        }, gravity: 30);
    }

    public static void Inferno(SKCanvas c, float t)
    {
        Core(c, t, Palette.GoldLight, 34);
        Ring(c, t, Palette.Elements[1].Base, 10, 48, 10);
        // y grows downwards, so the negative gravity lifts the flames, by 20 at t = 1.
        Particles(c, 21, 16, t, 6, 46, 12, 4, Palette.Elements[1], (c2, x, y, s, a) =>
        {
            using var flame = ElementShapes.Fit(ElementShapes.Flame(), x - s, y - s * 1.2f, s * 2);
            Tinted(c2, flame, Palette.Elements[1], a);
        }, gravity: -20);
    }

    public static void Wave(SKCanvas c, float t)
    {
        var a = Fade(t, 0.6f);
        // The whole outline hangs on x0, which runs from -40 to 50. Its left foot, at x0 - 30,
        // moves from -70 to 20, so the wave slides in from beyond the left edge.
        var x0 = -40 + 90 * EaseOut(t);
        using var wave = new SKPath();
        wave.MoveTo(x0 - 30, 90);
        wave.CubicTo(x0 - 10, 90, x0, 40, x0 + 30, 30);
        wave.CubicTo(x0 + 50, 24, x0 + 60, 40, x0 + 52, 50);
        wave.CubicTo(x0 + 46, 44, x0 + 38, 48, x0 + 40, 60);
        wave.CubicTo(x0 + 44, 80, x0 + 70, 90, x0 + 90, 90);
        wave.Close();
        Tinted(c, wave, Palette.Elements[2], a);
        using var foam = Art.Stroke(Palette.WithAlpha(Palette.White, a), 3);
        c.DrawPath(wave, foam);
        Particles(c, 22, 10, t, 10, 40, 5, 2, Palette.Elements[2], (c2, x, y, s, al) =>
        {
            using var drop = ElementShapes.Fit(ElementShapes.Drop(), x - s, y - s, s * 2);
            Tinted(c2, drop, Palette.Elements[2], al);
        }, gravity: 25);
    }

    public static void Storm(SKCanvas c, float t)
    {
        // A violet flash lights the sky before the bolts fall.
        var flash = Fade(t, 0.25f) * 0.55f;
        using (var sky = Art.Fill(Palette.Violet.Light))
        {
            sky.Shader = SKShader.CreateRadialGradient(new(50, 30), 60,
                [Palette.WithAlpha(Palette.Violet.Light, flash), Palette.WithAlpha(Palette.Violet.Base, 0)], SKShaderTileMode.Clamp);
            c.DrawCircle(50, 30, 60, sky);
        }
        var rng = new Rng(23);
        for (var k = 0; k < 3; k++)
        {
            // The bolts overlap in time: they show from 0 to 0.45, 0.2 to 0.65 and 0.4 to 0.85.
            // Both ends are strict, so at t = 0 there is only the flash.
            var on = t > k * 0.2f && t < k * 0.2f + 0.45f;
            var x = rng.Range(22, 78);
            using var bolt = new SKPath();
            bolt.MoveTo(x, 0);
            var y = 0f;
            // The last step may carry y past 88, up to about 106; Math.Min holds the bolt's foot
            // at 92.
            while (y < 88)
            {
                y += rng.Range(10, 18);
                x += rng.Range(-10, 10);
                bolt.LineTo(x, Math.Min(92, y));
            }
            // This test must come after the random draws. Skipping earlier would use up fewer
            // numbers in some frames, and the later bolts would change shape and place as earlier
            // ones came and went.
            if (!on) continue;
            using var glow = Art.Stroke(Palette.WithAlpha(Palette.Violet.Light, 0.85f), 14);
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
            c.DrawPath(bolt, glow);
            using var core = Art.Stroke(Palette.Elements[3].Light, 6);
            c.DrawPath(bolt, core);
            using var white = Art.Stroke(Palette.White, 2.5f);
            c.DrawPath(bolt, white);
            // The impact ring runs on the bolt's own clock, from 0 to 1 within its window. dx is
            // an offset from 50, hence x - 50, but cy is an absolute height.
            Ring(c, Math.Clamp((t - k * 0.2f) / 0.45f, 0, 1), Palette.Elements[3].Light, 3, 22, 5, x - 50, Math.Min(92, y));
        }
    }

    public static void Tornado(SKCanvas c, float t)
    {
        var a = Fade(t, 0.7f);
        for (var k = 0; k < 7; k++)
        {
            // k counts from the ground up: the half-width grows from 10 at y 88 to 46 at y 22,
            // which gives the funnel. Adding k inside the sine makes the bands sway one after
            // another instead of together.
            var y = 88 - k * 11;
            var w = 10 + k * 6;
            var sway = MathF.Sin(t * 10 + k) * 4;
            using var band = new SKPath();
            band.AddArc(new SKRect(50 - w + sway, y - 5, 50 + w + sway, y + 5), t * 720 + k * 40, 260);
            using var paint = Art.Stroke(Palette.WithAlpha(k % 2 == 0 ? Palette.Elements[4].Light : Palette.White, a), 4);
            c.DrawPath(band, paint);
        }
        Particles(c, 24, 10, t, 8, 44, 4, 2, Palette.Elements[4], (c2, x, y, s, al) =>
        {
            using var leaf = new SKPath();
            leaf.AddOval(new SKRect(x - s, y - s * 0.5f, x + s, y + s * 0.5f));
            Tinted(c2, leaf, Palette.Elements[4], al);
        });
    }

    public static void Quake(SKCanvas c, float t)
    {
        Dust(c, t, Palette.Elements[5].Light, 46);
        // Growth ends at about t = 0.56 and the fade starts at 0.65, so the spikes stand at full
        // height for a moment.
        var rise = EaseOut(Math.Min(1, t * 1.8f));
        var a = Fade(t, 0.65f);
        foreach (var (x, h) in new[] { (28f, 34f), (50f, 48f), (72f, 30f) })
        {
            using var spike = Art.Polygon(new(x - 12, 88), new(x - 3, 88 - h * rise), new(x + 4, 86 - h * rise * 0.8f), new(x + 12, 88));
            Tinted(c, spike, Palette.Elements[5], a);
            using var ink = Art.Stroke(Palette.WithAlpha(Palette.Ink, a), 2);
            c.DrawPath(spike, ink);
        }
        Particles(c, 25, 8, t, 4, 40, 6, 3, Palette.Elements[5], (c2, x, y, s, al) =>
        {
            using var rock = Art.RegularPolygon(x, y, s, 5, x * 5);
            Tinted(c2, rock, Palette.Elements[5], al);
        }, gravity: 40);
    }

    public static void BurnLick(SKCanvas c, float t)
    {
        var rng = new Rng(31);
        for (var k = 0; k < 5; k++)
        {
            var x = 22 + k * 14 + rng.Range(-3, 3);
            // The steps of 0.23 stagger the flames, and % 1 sends each back to the bottom after
            // its rise: k = 2 at t = 0.6 gives 1.06, so 0.06.
            var phase = (t + k * 0.23f) % 1f;
            var s = 10 + 10 * MathF.Sin(phase * MathF.PI);
            using var flame = ElementShapes.Fit(ElementShapes.Flame(), x - s / 2, 80 - s - phase * 30, s);
            // The opacity is zero at both ends of the phase, so the jump back to the bottom is not
            // seen.
            Tinted(c, flame, Palette.Elements[1], MathF.Sin(phase * MathF.PI));
        }
    }

    public static void StunStars(SKCanvas c, float t)
    {
        for (var k = 0; k < 3; k++)
        {
            // Three stars, a third of a turn apart, go once round an ellipse of 26 by 9 about (50,
            // 30), the same one the orbit line below traces.
            var a = t * MathF.PI * 2 + k * MathF.PI * 2 / 3;
            var x = 50 + 26 * MathF.Cos(a);
            var y = 30 + 9 * MathF.Sin(a);
            using var star = Art.Star(x, y, 9, 4, 5, a * 57);
            Art.Body(c, star, Palette.Elements[3], 1.8f, shadow: 0);
        }
        using var orbit = Art.Stroke(Palette.WithAlpha(Palette.White, 0.4f), 1.5f);
        c.DrawOval(new SKRect(24, 21, 76, 39), orbit);
    }

    public static void Explosion(SKCanvas c, float t, int size, Tone tone)
    {
        Core(c, t, Palette.GoldLight, 30);
        // Ring and puffs take the caller's tone, while core and dust keep fixed colours.
        Ring(c, t, tone.Light, 10, 46, 8);
        Particles(c, 41, 14, t, 8, 46, 8, 2, tone, (c2, x, y, s, a) =>
        {
            using var puff = Art.Circle(x, y, s);
            Tinted(c2, puff, tone, a);
        });
        Dust(c, t, Palette.StoneLight, 30);
        _ = size;
    }

    private static void Core(SKCanvas c, float t, SKColor colour, float radius)
    {
        var a = Fade(t, 0.15f);
        if (a <= 0) return;
        using var paint = Art.Fill(colour);
        // The gradient reaches zero opacity just where the circle ends, so no edge shows. Both
        // grow from 0.6 to 1.6 times the given radius.
        paint.Shader = SKShader.CreateRadialGradient(new(50, 50), radius * (0.6f + t),
            [Palette.WithAlpha(Palette.White, a), Palette.WithAlpha(colour, a * 0.8f), Palette.WithAlpha(colour, 0)], [0, 0.4f, 1], SKShaderTileMode.Clamp);
        c.DrawCircle(50, 50, radius * (0.6f + t), paint);
    }

    private static void Ring(SKCanvas c, float t, SKColor colour, float r0, float r1, float width = 6, float dx = 0, float cy = 50)
    {
        var a = Fade(t, 0.2f);
        if (a <= 0) return;
        using var paint = Art.Stroke(Palette.WithAlpha(colour, a), width * (1 - t * 0.7f));
        c.DrawCircle(50 + dx, cy, r0 + (r1 - r0) * EaseOut(t), paint);
    }

    private static void Dust(SKCanvas c, float t, SKColor colour, float r)
    {
        var a = Fade(t, 0.3f) * 0.5f;
        using var paint = Art.Fill(Palette.WithAlpha(colour, a));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        // The cloud has no width at t = 0 and spreads to r on either side, while its height stays
        // between 70 and 92.
        c.DrawOval(new SKRect(50 - r * EaseOut(t), 70, 50 + r * EaseOut(t), 92), paint);
    }

    private static void Particles(SKCanvas c, ulong seed, int count, float t, float r0, float r1, float s0, float s1, Tone tone,
        Action<SKCanvas, float, float, float, float> draw, float gravity = 0)
    {
        // The same seed and order of draws in each frame let particle i keep its angle and reach,
        // so it flies along one path. An extra draw in the loop would rearrange the particles.
        var rng = new Rng(seed);
        var a = Fade(t, 0.45f);
        for (var i = 0; i < count; i++)
        {
            var angle = i * MathF.PI * 2 / count + rng.Range(-0.3f, 0.3f);
            var reach = rng.Range(0.75f, 1.1f);
            // reach scales only the distance travelled, so at t = 0 all particles sit on a circle
            // of radius r0. With r0 8, r1 44, t 0.5 and reach 1, r is 8 + 36 * 0.75 = 35.
            var r = r0 + (r1 - r0) * EaseOut(t) * reach;
            var x = 50 + r * MathF.Cos(angle);
            // The fall grows with the square of t: gravity 30 adds 7.5 at t = 0.5 and 30 at the
            // end.
            var y = 50 + r * MathF.Sin(angle) + gravity * t * t;
            draw(c, x, y, s0 + (s1 - s0) * t, a);
        }
        _ = tone;
    }

    private static void Tinted(SKCanvas c, SKPath path, Tone tone, float alpha)
    {
        if (alpha <= 0) return;
        var b = path.Bounds;
        using var paint = Art.Fill(tone.Base);
        // The shader replaces the paint's colour, so the alpha goes into each stop. Spanning the
        // path's own bounds gives a piece of any size the full range from light to dark.
        paint.Shader = SKShader.CreateLinearGradient(new(b.Left, b.Top), new(b.Left, b.Bottom),
            [Palette.WithAlpha(tone.Light, alpha), Palette.WithAlpha(tone.Base, alpha), Palette.WithAlpha(tone.Dark, alpha)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
        c.DrawPath(path, paint);
    }
}
