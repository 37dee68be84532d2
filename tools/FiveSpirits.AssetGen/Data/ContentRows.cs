namespace FiveSpirits.AssetGen;

/// <summary>The picture names the content tables carry; from the tables when present, else the agreed stems.</summary>
internal sealed record ContentRows(
    IReadOnlyList<ElementRow> Elements,
    IReadOnlyList<StemRow> Skills,
    IReadOnlyList<StemRow> Rewards,
    IReadOnlyList<UnitRow> Units);

/// <summary>An element row: its id, picture stem, kind and which of the five symbols draws it (0: none).</summary>
internal sealed record ElementRow(int Id, string SpritePath, string Kind, int Symbol);

/// <summary>A skill or reward row's picture stem and the element symbol that suits it (0: neutral).</summary>
internal sealed record StemRow(string SpritePath, int Symbol);

/// <summary>A unit row: picture path ("Units/Slime1"), family, strength and footprint.</summary>
internal sealed record UnitRow(string SpritePath, string Family, int Strength, int SizeX, int SizeY);
