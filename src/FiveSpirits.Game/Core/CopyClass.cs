using System.Text.Json;
using System.Text.Json.Serialization;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// Deep copies and random picks over the game's records. The names keep the old binary-serialiser
/// wording the callers know; the copy itself is a JSON round trip over public fields, which reaches
/// every nested record and list and keeps aliasing inside the copied graph.
/// </summary>
public static class CopyClass
{
    private static readonly JsonSerializerOptions CopyOptions = new()
    {
        IncludeFields = true,
        ReferenceHandler = ReferenceHandler.Preserve,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    /// <summary>An independent copy of the whole record graph: no reference is shared with the source.</summary>
    public static T DeepCopyWithBinarySerialize<T>(T obj)
    {
        if (obj is null) return obj;
        // The two flat records copied in play (every spawned unit, every level's effects) are
        // copied field by field: the round trip costs tens of microseconds each.
        if (obj.GetType() == typeof(UnitInfo)) return (T)(object)((UnitInfo)(object)obj).Copy();
        if (obj.GetType() == typeof(SkillEffectAttr)) return (T)(object)((SkillEffectAttr)(object)obj).Copy();
        var json = JsonSerializer.Serialize(obj, obj.GetType(), CopyOptions);
        return (T)JsonSerializer.Deserialize(json, obj.GetType(), CopyOptions)!;
    }

    /// <summary>A new list holding a deep copy of each item, in the same order.</summary>
    public static List<T> CopyListWithBinarySerialize<T>(List<T> list)
    {
        var copy = new List<T>(list.Count);
        foreach (var item in list) copy.Add(DeepCopyWithBinarySerialize(item));
        return copy;
    }

    /// <summary>Up to <paramref name="getCount"/> distinct items in draw order; the source is not changed.</summary>
    public static List<T> RandomGet<T>(List<T> listAllData, int getCount)
    {
        if (listAllData.Count < getCount) Log.Error("总数量不够！");
        var pool = new List<T>(listAllData);
        var result = new List<T>();
        while (pool.Count > 0 && result.Count < getCount)
        {
            var item = pool[GameRandom.Range(0, pool.Count)];
            result.Add(item);
            pool.Remove(item);
        }

        return result;
    }
}
