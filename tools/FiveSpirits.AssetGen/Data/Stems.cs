/*
 * Supplies the element names and unit families that stand in for missing content tables. SymbolOf
 * turns a picture stem into an element number by searching ElementNames, and Defaults builds a
 * full ContentRows from ElementNames and Families, so editing the names changes both the matching
 * and the fallback pictures.
 */
namespace FiveSpirits.AssetGen;

/// <summary>The naming agreement with the content tables: element stems, unit families and footprints.</summary>
internal static class Stems
{
    /// <summary>
    /// The index is the symbol number, so order matters. Slot 0 means none, and SymbolOf starts at
    /// 1 because every string contains the empty string.
    /// </summary>
    public static readonly string[] ElementNames = ["", "Fire", "Water", "Thunder", "Wind", "Earth"];

    public static readonly (string Family, int SizeX, int SizeY)[] Families =
    [
        ("Slime", 1, 1), ("Imp", 1, 1), ("Turtle", 1, 1), ("Boar", 2, 1), ("Totem", 1, 2),
        ("Golem", 2, 2), ("Shaman", 1, 1), ("Healer", 1, 1), ("Dragon", 3, 3),
    ];

    /// <summary>The symbol (1..5) whose name a stem contains, or 0.</summary>
    public static int SymbolOf(string stem)
    {
        for (var i = 1; i < ElementNames.Length; i++)
        {
            // The first match in array order wins: "BlessWater" gives 2.
            if (stem.Contains(ElementNames[i], StringComparison.OrdinalIgnoreCase)) return i;
        }
        return 0;
    }

    public static ContentRows Defaults()
    {
        var elements = new List<ElementRow>();
        // Ids run 221..225, the range TableReader turns back into symbols 1..5.
        for (var i = 1; i <= 5; i++) elements.Add(new ElementRow(220 + i, ElementNames[i], "Normal", i));
        elements.Add(new ElementRow(1, "Block", "Block", 0));
        elements.Add(new ElementRow(1, "Blank", "Blank", 0));
        var skills = Enumerable.Range(1, 5).Select(i => new StemRow(ElementNames[i], i)).ToList();
        var rewards = Enumerable.Range(1, 5).Select(i => new StemRow("Bless" + ElementNames[i], i)).ToList();
        var units = new List<UnitRow>();
        foreach (var (family, sx, sy) in Families)
        {
            for (var s = 1; s <= 3; s++) units.Add(new UnitRow("Units/" + family + s, family, s, sx, sy));
        }
        return new ContentRows(elements, skills, rewards, units);
    }
}
