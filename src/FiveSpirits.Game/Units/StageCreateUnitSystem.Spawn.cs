using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// Choosing and placing a wave's units. A unit enters with its whole footprint inside the board,
/// its top on the top row, and only onto cells no unit holds; a unit that cannot fit this board at
/// all is never sent.
/// </summary>
public sealed partial class StageCreateUnitSystem
{
    private const int ColumnAttempts = 1000;

    /// <summary>One draw of a normal wave: a unit (maybe a stronger or weaker kin), a free column, its strength charged.</summary>
    public void RecordUnitToStockList()
    {
        var wave = CurrentStageInfo!.WaveInfoList[WaveIndex];
        var id = wave.UnitIDList[GameRandom.Range(0, wave.UnitIDList.Count)];
        if (CurrentStageInfo.ID >= 3) id = Vary(id);
        var info = UnitManager?.GetUnitInfoByID(id);
        if (info is null)
        {
            // Charged anyway, so a bad row cannot keep the wave open for ever.
            CurrentWaveStrength -= Math.Max(1, CurrentWaveStrength);
            return;
        }
        if (Math.Max(1, info.SizeX) > XSize || Math.Max(1, info.SizeY) > YSize)
        {
            CurrentWaveStrength -= info.Strength;
            return;
        }
        for (var attempt = 0; attempt < ColumnAttempts; attempt++)
        {
            var r = GameRandom.Range(0, 100);
            var column = r < 5 ? 0 : r < 10 ? XSize - 1 : GameRandom.Range(1, XSize - 1);
            var entry = new Vector2(column, id);
            if (!Fits(info, column) || IsTaken(info, column) || StockUnitList.Contains(entry)) continue;
            StockUnitList.Add(entry);
            BattlePictures.Current?.AskUnit(id);
            CurrentWaveStrength -= info.Strength;
            return;
        }
    }

    /// <summary>From stage 3 on, a drawn unit may come one rank up or down; a rank the catalogue lacks keeps the drawn id.</summary>
    private int Vary(int id)
    {
        var varied = GameRandom.Range(0, 3) switch
        {
            2 => UnitRank.Up(id),
            0 => UnitRank.Down(id),
            _ => id,
        };
        return UnitManager?.AllUnitInfoList.Exists(u => u.UnitID == varied) == true ? varied : id;
    }

    /// <summary>Places every stocked unit whose entry cells are free; the others wait for a later turn.</summary>
    public void CreateUnitByStock()
    {
        if (UnitManager?.UnitCreateSystem is not { } creator) return;
        UnitManager.CalcUnitCoverPos();
        var placed = new List<Vector2>();
        foreach (var entry in StockUnitList.ToArray())
        {
            var column = (int)entry.X;
            var source = UnitManager.GetUnitInfoByID((int)entry.Y);
            if (source is null || !Fits(source, column))
            {
                // Never placeable here: dropped instead of waiting for ever.
                StockUnitList.Remove(entry);
                continue;
            }
            if (IsTaken(source, column)) continue;
            var unit = creator.CreateUnitWithInfo(CopyClass.DeepCopyWithBinarySerialize(source), 0);
            if (unit is null) continue;
            var anchor = EntryAnchor(source, column);
            UnitCreateSystem.PlaceUnit(unit, anchor);
            GlideIn(unit, anchor);
            placed.Add(entry);
        }
        foreach (var entry in placed) StockUnitList.Remove(entry);
    }

    private Vector2 EntryAnchor(UnitInfo info, int column) => new(column, YSize - Math.Max(1, info.SizeY));

    private bool Fits(UnitInfo info, int column) => column >= 0 && column + Math.Max(1, info.SizeX) <= XSize && info.SizeY <= YSize;

    private bool IsTaken(UnitInfo info, int column)
    {
        var cover = UnitManager?.UnitCoverList;
        if (cover is null) return false;
        var anchor = EntryAnchor(info, column);
        for (var x = 0; x < Math.Max(1, info.SizeX); x++)
            for (var y = 0; y < Math.Max(1, info.SizeY); y++)
                if (cover.Contains(anchor + new Vector2(x, y))) return true;
        return false;
    }

    private void GlideIn(Unit unit, Vector2 anchor)
    {
        var scale = Battle?.PosScale ?? GameController.DefaultPosScale;
        var drawn = unit.CorrectPosBySize(anchor);
        unit.Node.LocalPosition = new Vector3((drawn + Vector2.UnitY) * scale, 0);
        unit.Node.DOLocalMove(new Vector3(drawn * scale, 0), Battle?.eliminateManager.MoveTime ?? 1f);
    }
}
