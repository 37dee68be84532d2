/*
 * Fills the battle board from the current map's data: pieces first, then the eliminate manager,
 * then terrain, then the units of the layout. CreateInitBoard runs these steps in a fixed order,
 * since each uses what an earlier one left in the controller's shared state. Init must have run
 * before it, because sizing the board moves and clips the holders found there.
 */
using System.Numerics;

namespace FiveSpirits.Game;

public sealed partial class GameController
{
    public void CreateInitBoard()
    {
        var root = GameManager.Instance!;
        CurrentMapInfo = root.stageManager.CurrentMapInfo;
        turnStage = TurnStageType.UnitAct;
        elementManager = root.elementManager;
        // Reads CurrentMapInfo for the width and sets XSize and YSize, which bound the loops
        // below.
        SetStageData();
        CreatePieces(root.elementManager);
        eliminateManager = new EliminateManager(this);
        eliminateManager.Init();
        // Looks pieces up through eliminateManager, so both must exist by now.
        ApplyTerrain(root.stageManager.GetMapTerrainInOrder(XSize, YSize));
        CreateLayoutUnits(root.unitManager);
    }

    /// <summary>The units the layout places, row by row from the bottom; an unknown id is skipped with a log line.</summary>
    private void CreateLayoutUnits(UnitManager units)
    {
        var entries = CurrentMapInfo?.UnitInfoList ?? [];
        if (entries.Count == 0) return;
        // The loop below dereferences UnitCreateSystem without a null check.
        if (units.UnitCreateSystem is null) units.EnterMainGamePanel();
        for (var y = 0; y < YSize; y++)
            for (var x = 0; x < XSize; x++)
                foreach (var grid in entries)
                {
                    // Entries outside the board match no cell: with XSize 6, x stops at 5, so one
                    // at PosX 6 is passed over.
                    if (grid.PosX != x || grid.PosY != y || grid.ItemID == 0) continue;
                    if (UnitCreateSystem.CopyOf(grid.ItemID) is not { } info) continue;
                    if (units.UnitCreateSystem!.CreateUnitWithInfo(info, 0) is not { } unit) continue;
                    if (unit.UnitInfo.UnitID == 21100)
                    {
                        unit.CurrentMP = 50;
                        unit.UpdateInfo();
                    }
                    UnitCreateSystem.PlaceUnit(unit, new Vector2(x, y));
                }
    }

    /// <summary>
    /// Without a fixed list each cell gets a piece created with id 0; with one, only listed cells
    /// get pieces here, one per matching entry.
    /// </summary>
    private void CreatePieces(ElementManager elements)
    {
        var factory = elements.CreateElementSystem!;
        var fixedIds = CurrentMapInfo?.ElementIDInfoList ?? [];
        for (var y = 0; y < YSize; y++)
        {
            for (var x = 0; x < XSize; x++)
            {
                if (fixedIds.Count == 0)
                {
                    elements.ExistElementList.Add(factory.CreateRandomEliminateElement(new Vector2(x, y), 0));
                    continue;
                }
                foreach (var grid in fixedIds)
                    if (grid.PosX == x && grid.PosY == y)
                        elements.ExistElementList.Add(factory.CreateRandomEliminateElement(new Vector2(x, y), grid.ItemID));
            }
        }
    }

    /// <summary>The layout's terrain, column by column, each cell's entries in list order, on the piece of its cell.</summary>
    private void ApplyTerrain(List<MapTerrain> terrain)
    {
        // Entries whose cell holds no piece are skipped.
        foreach (var t in terrain)
            if (eliminateManager.GetElementByPos(t.PosX, t.PosY) is { } piece) ApplyTerrain(piece, t);
    }

    /// <summary>
    /// A kind without a case leaves the piece as it is; BlockHP counts only for Block.
    /// </summary>
    public static void ApplyTerrain(Element piece, MapTerrain terrain)
    {
        switch (terrain.Kind)
        {
            case TerrainKind.Blank: piece.SetBlank(); break;
            case TerrainKind.Useless: piece.SetUseless(); break;
            case TerrainKind.Bubble: piece.SetBubble(); break;
            case TerrainKind.Lock: piece.SetLock(); break;
            case TerrainKind.Block: piece.SetBlock(terrain.BlockHP); break;
        }
    }
}
