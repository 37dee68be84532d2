using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>
/// Each unit row: its picture (Units/Slime1) and its idle clip (Animation/Animation/Unit/Units/Slime1),
/// drawn at 150 px per cell (200 px per unit, a cell being 0.75 units) for the row's footprint.
/// </summary>
internal static class UnitArt
{
    private const string Group = "units";
    private const int Frames = 6;
    private const float Ppu = 200f;

    public static void Make(AssetSink sink, ContentRows? rows)
    {
        foreach (var row in rows!.Units)
        {
            if (sink.Has(row.SpritePath)) continue;
            sink.Picture(row.SpritePath, Frame(row, 0), Group, Ppu);
            var frames = Enumerable.Range(0, Frames).Select(i => Frame(row, i / (float)Frames)).ToList();
            sink.Sheet("Animation/Animation/Unit/" + row.SpritePath, frames, Group, Ppu, frameRate: 8, loop: true);
        }
        // The two unit pictures the resource-path table names on its own.
        sink.Picture("Sprites/Game/Unit/Bat", Frame(new UnitRow("Sprites/Game/Unit/Bat", "Imp", 1, 1, 1), 0), Group, Ppu);
        sink.Picture("Sprites/Game/Unit/Slime", Frame(new UnitRow("Sprites/Game/Unit/Slime", "Slime", 1, 1, 1), 0), Group, Ppu);
    }

    private static SKBitmap Frame(UnitRow row, float phase)
    {
        var (sx, sy) = (Math.Max(1, row.SizeX), Math.Max(1, row.SizeY));
        return Art.Draw(sx * Board.Cell, sy * Board.Cell, c =>
        {
            c.Scale(Board.Cell / 100f);
            var unit = new UnitPose(sx * 100f, sy * 100f, phase, UnitTones.For(row.Family, row.Strength), row.Strength);
            UnitBodies.Draw(c, row.Family, unit);
            UnitBodies.Ornament(c, unit);
        });
    }
}

/// <summary>The box a unit is drawn in (100 per cell), its idle phase 0..1, colours and strength.</summary>
internal readonly record struct UnitPose(float W, float H, float Phase, Tone Tone, int Strength)
{
    public float Wave => MathF.Sin(Phase * MathF.PI * 2);
}
