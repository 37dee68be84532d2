using System.Numerics;

namespace FiveSpirits.Engine;

/// <summary>The JSON beside a sheet or clip picture: slices in sheet order, and for clips the timing.</summary>
internal sealed record SpriteSheetData(float PixelsPerUnit, IReadOnlyList<SpriteSlice> Slices, float? FrameRate, bool? Loop)
{
    public IReadOnlyList<Sprite> CutFrom(Texture texture) =>
        [.. Slices.Select(s => new Sprite(s.Name, texture, s.Rect, s.Pivot, PixelsPerUnit))];
}

internal sealed record SpriteSlice(string Name, IntRect Rect, Vector2 Pivot);
