namespace FiveSpirits.Game;

/// <summary>
/// Checks the tables as a whole once each has parsed: ids unique in every table, layouts of the
/// board's shape holding codes that mean something, and every reference the game follows
/// resolving. Start-up and the content tests both call it, so they agree on what valid content
/// is. Each problem names the file, the row and the key, as a parse error does.
/// </summary>
public sealed partial class ContentChecker
{
    private readonly GameContent _content;
    private readonly List<TableFormatException> _problems = [];
    private readonly Dictionary<int, UnitInfo> _units = [];

    private ContentChecker(GameContent content)
    {
        _content = content;
        // The first row of an id is the one look-ups find; later ones are reported as duplicates.
        foreach (var unit in content.Units.AllUnitInfoList) _units.TryAdd(unit.UnitID, unit);
    }

    /// <summary>Every problem, table by table in the order start-up reads them; empty when the content is sound.</summary>
    public static IReadOnlyList<TableFormatException> FindProblems(GameContent content)
    {
        var checker = new ContentChecker(content);
        checker.CheckElements();
        checker.CheckUnits();
        checker.CheckFormations();
        checker.Unique(UnitSkillManager.UnitSkillFile, "技能id", content.UnitSkills.AllUnitSkillInfoList, s => s.ID);
        checker.CheckSkills();
        checker.CheckStages();
        checker.CheckMaps();
        checker.CheckRewards();
        checker.CheckRanges();
        return checker._problems;
    }

    /// <summary>Throws the first problem, so start-up stops on it as on a broken format.</summary>
    public static void Check(GameContent content)
    {
        var problems = FindProblems(content);
        if (problems.Count > 0) throw problems[0];
    }

    private void Problem(string file, int row, string key, string problem) =>
        _problems.Add(new TableFormatException(file, row, key, problem, TableFormatException.ContentHeading));

    /// <summary>Look-ups take the first row of an id, so a second one would silently never be used.</summary>
    private void Unique<T>(string file, string key, List<T> rows, Func<T, int> idOf)
    {
        var first = new Dictionary<int, int>();
        for (var i = 0; i < rows.Count; i++)
        {
            var id = idOf(rows[i]);
            if (!first.TryAdd(id, i)) Problem(file, i, key, $"id {id} 与第 {first[id]} 行重复");
        }
    }

    private static string Missing(string what, int id, string file) => $"没有 id 为 {id} 的{what} ({file})";
}
