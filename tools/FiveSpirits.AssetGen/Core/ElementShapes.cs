using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>
/// The five element silhouettes, drawn in a 100x100 box: flame, drop, bolt on a diamond, pinwheel
/// swirl, mountain. Each reads on its own shape alone, so the board works without colour.
/// </summary>
internal static class ElementShapes
{
    public static SKPath Outer(int id) => id switch
    {
        1 => Flame(),
        2 => Drop(),
        3 => Art.Polygon(new(50, 2), new(97, 50), new(50, 98), new(3, 50)),
        4 => Swirl(),
        _ => Mountain(),
    };

    /// <summary>The inner mark drawn over the body in the light tone.</summary>
    public static SKPath Inner(int id) => id switch
    {
        1 => Path(p =>
        {
            p.MoveTo(50, 91);
            p.CubicTo(37, 91, 31, 81, 33, 71);
            p.CubicTo(35, 62, 44, 58, 47, 48);
            p.CubicTo(55, 58, 66, 63, 66, 74);
            p.CubicTo(66, 84, 59, 91, 50, 91);
            p.Close();
        }),
        2 => Path(p =>
        {
            p.MoveTo(30, 64);
            p.CubicTo(30, 52, 38, 42, 44, 34);
            p.CubicTo(40, 46, 38, 56, 40, 66);
            p.CubicTo(41, 74, 34, 74, 30, 64);
            p.Close();
        }),
        3 => Art.Polygon(new(61, 8), new(25, 56), new(46, 56), new(36, 93), new(76, 41), new(54, 41), new(67, 8)),
        4 => Path(p => p.AddCircle(50, 50, 11)),
        _ => Path(p =>
        {
            // Snow caps on both peaks.
            p.AddPoly([new(66, 12), new(76, 34), new(70, 31), new(64, 37), new(58, 31), new(55, 33)], true);
            p.AddPoly([new(34, 26), new(42, 42), new(37, 40), new(33, 45), new(28, 39), new(26, 41)], true);
        }),
    };

    public static SKPath Flame() => Path(p =>
    {
        p.MoveTo(50, 97);
        p.CubicTo(24, 97, 9, 79, 12, 60);
        p.CubicTo(15, 44, 27, 38, 29, 20);
        p.CubicTo(40, 28, 44, 36, 44, 46);
        p.CubicTo(50, 33, 57, 17, 52, 2);
        p.CubicTo(74, 16, 91, 38, 89, 62);
        p.CubicTo(88, 83, 73, 97, 50, 97);
        p.Close();
    });

    public static SKPath Drop() => Path(p =>
    {
        p.MoveTo(50, 2);
        p.CubicTo(60, 22, 86, 44, 86, 66);
        p.CubicTo(86, 86, 70, 98, 50, 98);
        p.CubicTo(30, 98, 14, 86, 14, 66);
        p.CubicTo(14, 44, 40, 22, 50, 2);
        p.Close();
    });

    public static SKPath Swirl()
    {
        var body = Path(p => p.AddCircle(50, 50, 30));
        for (var k = 0; k < 3; k++)
        {
            using var blade = Path(p =>
            {
                p.MoveTo(50 + 26, 50 - 14);
                p.CubicTo(50 + 44, 50 - 24, 50 + 52, 50 + 2, 50 + 44, 50 + 22);
                p.CubicTo(50 + 40, 50 + 8, 50 + 30, 50 + 4, 50 + 20, 50 + 10);
                p.Close();
            });
            blade.Transform(SKMatrix.CreateRotationDegrees(k * 120f, 50, 50));
            var merged = body.Op(blade, SKPathOp.Union);
            body.Dispose();
            body = merged;
        }
        return body;
    }

    /// <summary>The spiral line inside the swirl body.</summary>
    public static SKPath SwirlLine() => Path(p =>
    {
        p.MoveTo(50, 50);
        for (var i = 0; i <= 40; i++)
        {
            var t = i / 40f;
            var a = t * MathF.PI * 3.2f;
            var r = 4 + t * 20;
            p.LineTo(50 + r * MathF.Cos(a), 50 + r * MathF.Sin(a));
        }
    });

    public static SKPath Mountain() => Art.Polygon(
        new(4, 92), new(22, 46), new(34, 26), new(44, 40), new(66, 10), new(84, 44), new(96, 92));

    /// <summary>The shaded right flank of the mountain.</summary>
    public static SKPath MountainShade() => Art.Polygon(new(66, 10), new(84, 44), new(96, 92), new(62, 92), new(70, 56));

    public static SKPath Path(Action<SKPath> build)
    {
        var path = new SKPath();
        build(path);
        return path;
    }

    /// <summary>The shape scaled from its 100 box into a square of <paramref name="size"/> at (x, y).</summary>
    public static SKPath Fit(SKPath shape, float x, float y, float size)
    {
        var copy = new SKPath(shape);
        copy.Transform(SKMatrix.CreateScaleTranslation(size / 100f, size / 100f, x, y));
        shape.Dispose();
        return copy;
    }
}
