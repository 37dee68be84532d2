/*
 * Fills a stage from its row's named columns, then turns each nested wave object into either a
 * formation wave or a strength-budget wave.
 */
namespace FiveSpirits.Game;

/// <summary>Turns one row of the stage table into a stage with its waves.</summary>
internal static class StageRowReader
{
    public static StageInfo Read(TableRow row)
    {
        var stage = new StageInfo
        {
            Name = row.Text("名字"),
            ID = row.Int("关卡id"),
            SpritePath = row.Text("图片路径"),
            Introduce = row.Text("关卡说明"),
            RewardGold = row.Int("通关金币"),
            PreposeID = row.Int("解锁前置关卡"),
            IsUnLock = row.Bool("是否解锁"),
            IsClear = row.Bool("是否通关"),
            MapID = row.Int("地图id"),
        };
        // Table order is play order, since the wave system steps through this list by index.
        foreach (var wave in row.Objects("波数")) stage.WaveInfoList.Add(ReadWave(wave));
        return stage;
    }

    private static WaveInfo ReadWave(TableRow wave)
    {
        // Returns before the strength and unit columns are read, so a special wave keeps strength
        // 0 and an empty unit list.
        if (wave.Bool("是否特殊波"))
            return new WaveInfo { IsSpecialWave = true, UnitFormationID = wave.Int("单位阵型id") };
        var info = new WaveInfo { TotalStrength = wave.Int("总强度") };
        // Duplicates are kept: ids 5, 5, 7 fill three slots, two of them unit 5.
        foreach (var unit in wave.Objects("出现单位id")) info.UnitIDList.Add(unit.Int("单位id"));
        return info;
    }
}
