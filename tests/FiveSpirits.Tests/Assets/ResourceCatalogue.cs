/*
 * Builds the lists of resource paths that the resource tests try to load. The paths come from
 * three sources: the fixed lists here, the string constants of the game's ConstString read by
 * reflection, and the stems in the JSON tables. Table access goes through Rows and Text.
 * ElementRows, Stems and UnitPaths switch to built-in stems when their table yields nothing, so
 * the tests still have paths to check.
 */
using System.Reflection;
using System.Text.Json;

namespace FiveSpirits.Tests.Assets;

/// <summary>
/// Every resource path the game can ask for, by kind: the named paths of the resource-path table and
/// the paths built from table rows (or from the agreed stems while a table is missing).
/// </summary>
internal static class ResourceCatalogue
{
    /// <summary>
    /// Static fields are set in textual order, so Repo must stay above Resources and Json, which
    /// are built from it.
    /// </summary>
    public static readonly string Repo = FindRepo();
    public static readonly string Resources = Path.Combine(Repo, "assets", "Resources");

    private static readonly string Json = Path.Combine(Repo, "assets", "StreamingAssets", "Json");

    /// <summary>
    /// The order matters: without the element table, ElementRows pairs these with the ids 221 to
    /// 225.
    /// </summary>
    private static readonly string[] ElementStems = ["Fire", "Water", "Thunder", "Wind", "Earth"];

    // The resource-path table as written; the compiled ConstString adds to it once it exists.
    private static readonly string[] NamedSounds =
    [
        "Audio/BGMusic/HeartsDesire_Full", "Audio/BGMusic/主菜单BG2", "Audio/BGMusic/BeautifulHawaii", "Audio/BGMusic/BossBG",
        "Audio/EffectMusic/Eliminate1", "Audio/EffectMusic/Eliminate2", "Audio/EffectMusic/Shop", "Audio/EffectMusic/Defeat",
        "Audio/EffectMusic/Bomb1", "Audio/EffectMusic/Bomb2", "Audio/EffectMusic/UnitHit", "Audio/EffectMusic/UnitTakeDamage",
        "Audio/EffectMusic/ElementBobm", "Audio/EffectMusic/UseSkill", "Audio/EffectMusic/Click3", "Audio/EffectMusic/Poison",
        "Audio/EffectMusic/UnitAttackTip", "Audio/EffectMusic/WaveNormal", "Audio/EffectMusic/GameStart",
        "Audio/EffectMusic/SEElement/Earth1", "Audio/EffectMusic/SEElement/Fire1", "Audio/EffectMusic/SEElement/Thunder1",
        "Audio/EffectMusic/SEElement/Water1", "Audio/EffectMusic/SEElement/Wind1",
        "Audio/EffectMusic/SESkill/SESkillEarth1", "Audio/EffectMusic/SESkill/SESkillFire1", "Audio/EffectMusic/SESkill/SESkillThunder1",
        "Audio/EffectMusic/SESkill/SESkillWater1", "Audio/EffectMusic/SESkill/SESkillWind1",
        "Audio/EffectMusic/SEUnitSkill/SEUnitSkill1",
        "Audio/EffectMusic/SEToElement/SEAttackBlock", "Audio/EffectMusic/SEToElement/SEChangeToBlock",
        "Audio/EffectMusic/SEToElement/SELock", "Audio/EffectMusic/SEToElement/SEUnlock",
        "Audio/EffectMusic/GameWin/SEFirework", "Audio/EffectMusic/GameWin/SEVictory",
    ];

    /// <summary>
    /// Relative to the clip folder; Clips adds the "Animation/Animation/" prefix.
    /// </summary>
    private static readonly string[] EffectClips =
    [
        "AE/AEElement/AEElementEarth1", "AE/AEElement/AEElementFire1", "AE/AEElement/AEElementSlash", "AE/AEElement/AEElementWater1",
        "AE/AEElement/AEElementWind1", "AE/AESkill/AESkillEarth1", "AE/AESkill/AESkillFire1", "AE/AESkill/AESkillThunder1",
        "AE/AESkill/AESkillWater1", "AE/AESkill/AESkillWind1", "AE/AEBuff/AEBuffBurn", "AE/AEBuff/AEBuffStun", "AE/Bomb1", "AE/Bomb2",
    ];

    // The statuses whose icons the unit panel shows (its tooltip table).
    private static readonly string[] Statuses =
    [
        "Poison", "Burn", "Stun", "Fear", "Sleep", "Slow", "AllGuard", "Protect", "Defense1", "Excited", "MPEveryTurnUp",
        "Resistance1", "Resistance2", "Shield",
    ];

    /// <summary>The compiled table's picture paths (the sounds are checked by <see cref="Sounds"/>).</summary>
    public static IEnumerable<string> NamedSprites() => ConstStringValues().Where(p => p.StartsWith("Sprites/", StringComparison.Ordinal));

    /// <summary>
    /// The written list still demands its sounds when there is no ConstString; Distinct drops those
    /// named by both.
    /// </summary>
    public static IEnumerable<string> Sounds() => NamedSounds.Concat(ConstStringValues().Where(p => p.StartsWith("Audio/", StringComparison.Ordinal))).Distinct();

    public static IEnumerable<string> Clips()
    {
        foreach (var clip in EffectClips) yield return "Animation/Animation/" + clip;
        // A unit's picture path doubles as its clip name: "Units/Slime1" becomes
        // "Animation/Animation/Unit/Units/Slime1".
        foreach (var unit in UnitPaths()) yield return "Animation/Animation/Unit/" + unit;
    }

    /// <summary>Sheets and their slice counts (the stage-map sheets lead with two sprites before the digits).</summary>
    public static IEnumerable<(string Path, int Slices)> Sheets() =>
    [
        ("Sprites/UI/Number/ElementHPAttack", 10), ("Sprites/UI/Number/TurnCount", 10),
        ("Sprites/UI/Number/SelectStageClear", 12), ("Sprites/UI/Number/SelectStageLock", 12),
    ];

    /// <summary>
    /// Can yield a path twice, for instance when a constant names a picture also built from a
    /// table, so a caller that wants each path once must remove repeats.
    /// </summary>
    public static IEnumerable<string> Sprites()
    {
        for (var n = 1; n <= 5; n++)
        {
            yield return "Sprites/Game/BoardElement/" + n;
            // This joins text and does not add: n = 3 gives "33".
            yield return "Sprites/Game/BoardElement/" + n + n;
            yield return "Sprites/Game/Element/ElementBlock/" + n;
        }
        foreach (var (id, stem, kind) in ElementRows())
        {
            // Only a Normal element needs icon, skill and slider pictures; another kind needs a
            // single picture, and the stem Block none from its row.
            if (kind != "Normal")
            {
                if (stem != "Block") yield return "Sprites/Game/Element/Element" + stem;
                continue;
            }
            yield return "Sprites/Game/Element/" + stem;
            yield return "Sprites/Game/Element/Icon" + stem;
            // Named by id where the two above use the stem: Fire with id 221 needs eight pictures
            // in all, among them "Fire", "IconFire" and "CanUseSkillBG/221".
            foreach (var folder in new[] { "CanUseSkillBG", "CanUseSkillIcon", "CantUseSkillBG", "CantUseSkillIcon", "TypeIcon", "ElementSlider" })
                yield return "Sprites/Game/Element/" + folder + "/" + id;
        }
        foreach (var stem in Stems("SkillInfo.json", ElementStems)) yield return "Sprites/Game/Skill/Skill" + stem;
        foreach (var stem in Stems("RewardInfo.json", [.. ElementStems.Select(s => "Bless" + s)]))
        {
            yield return "Sprites/Game/Reward/" + stem;
            yield return "Sprites/Game/Reward/Blessing/" + stem;
        }
        yield return "Sprites/Game/Reward/RewardType/1";
        yield return "Sprites/Game/Reward/RewardType/2";
        foreach (var unit in UnitPaths()) yield return unit;
        foreach (var status in Statuses) yield return "Sprites/Game/BuffIcon/" + status;
        foreach (var node in new[] { "Clear", "Unlock", "Lock" }) yield return "Sprites/Stage/" + node;
        yield return "Sprites/Game/Unit/Bat";
        yield return "Sprites/Game/Unit/Slime";
        foreach (var named in NamedSprites()) yield return named;
    }

    /// <summary>Resource paths of the compiled ConstString, when the game has it: folders, templates and bare names left out.</summary>
    public static IEnumerable<string> ConstStringValues()
    {
        // Looked up by name, so the tests build and run without a ConstString type; GameRandom
        // only serves to reach the game's assembly.
        var type = typeof(FiveSpirits.Game.GameRandom).Assembly.GetType("FiveSpirits.Game.ConstString");
        if (type is null) return [];
        // IsLiteral keeps constants only; a static readonly string would not be checked.
        return type.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            // The skill-icon prefix ("Sprites/Game/Skill/Skill") is completed by each skill row's stem.
            .Where(f => f.Name != "SpritesSkillPath")
            .Select(f => (string)f.GetRawConstantValue()!)
            .Where(v => v.Contains('/') && !v.EndsWith('/') && !v.StartsWith("Prefabs/", StringComparison.Ordinal));
    }

    private static IEnumerable<string> UnitPaths()
    {
        var fromTable = Rows("UnitInfoWithSkill.json").Select(r => Text(r, "图片路径")).Where(s => s.Length > 0).Distinct().ToList();
        if (fromTable.Count > 0) return fromTable;
        // Nine families by three numbers: 27 paths from "Units/Slime1" to "Units/Dragon3".
        string[] families = ["Slime", "Imp", "Turtle", "Boar", "Totem", "Golem", "Shaman", "Healer", "Dragon"];
        return families.SelectMany(f => Enumerable.Range(1, 3).Select(s => "Units/" + f + s));
    }

    private static IEnumerable<(string Id, string Stem, string Kind)> ElementRows()
    {
        var rows = Rows("ElementInfo.json").ToList();
        // The fallback runs from 221 for Fire to 225 for Earth, plus one Blank row so that the
        // branch for special kinds is used too.
        if (rows.Count == 0)
            return ElementStems.Select((s, i) => ((221 + i).ToString(System.Globalization.CultureInfo.InvariantCulture), s, "Normal")).Append(("1", "Blank", "Blank"));
        // The raw text of a numeric ID is "221", as the paths need; a JSON string would keep its
        // quotes. An empty or missing kind counts as Normal.
        return rows.Select(r => (r.TryGetProperty("ID", out var id) ? id.GetRawText() : "", Text(r, "图片路径"), Text(r, "元素类型") is { Length: > 0 } k ? k : "Normal"));
    }

    private static IEnumerable<string> Stems(string table, string[] fallback)
    {
        var stems = Rows(table).Select(r => Text(r, "图片路径")).Where(s => s.Length > 0).Distinct().ToList();
        return stems.Count > 0 ? stems : fallback;
    }

    private static IEnumerable<JsonElement> Rows(string table)
    {
        var file = Path.Combine(Json, table);
        // A missing table counts as an empty one, which is what sends the callers to their
        // fallbacks.
        if (!File.Exists(file)) return [];
        using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
        // An element cannot be read once its document is disposed, which happens on return: hence
        // the clones, and a list filled here and not lazily.
        return [.. doc.RootElement.EnumerateArray().Select(e => e.Clone())];
    }

    /// <summary>
    /// A missing key gives an empty string and a number its digits, so callers need test only the
    /// length.
    /// </summary>
    private static string Text(JsonElement row, string key) =>
        row.TryGetProperty(key, out var v) ? v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : v.GetRawText() : "";

    private static string FindRepo()
    {
        // Climbs from the test output folder to the first one holding the solution, so the working
        // directory does not matter.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "FiveSpirits.sln"))) return dir.FullName;
        }
        // Thrown from a static initialiser, so a test sees it wrapped in a
        // TypeInitializationException.
        throw new InvalidOperationException("No FiveSpirits.sln above " + AppContext.BaseDirectory);
    }
}
