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
        SetStageData();
        CreatePieces(root.elementManager);
        eliminateManager = new EliminateManager(this);
        eliminateManager.Init();
        root.stageManager.LoadMapSet();
        ApplyTerrain();
    }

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

    private void ApplyTerrain()
    {
        var terrain = CurrentMapInfo?.TerrainInfoList ?? [];
        for (var x = 0; x < XSize; x++)
            for (var y = 0; y < YSize; y++)
                foreach (var grid in terrain)
                    if (grid.PosX == x && grid.PosY == y && eliminateManager.GetElementByPos(x, y) is { } piece)
                        ApplyTerrainCode(piece, grid.ItemID);
    }

    public static void ApplyTerrainCode(Element piece, int code)
    {
        switch (code)
        {
            case -4: piece.SetBlank(); break;
            case -3: piece.SetUseless(); break;
            case -2: piece.SetBubble(); break;
            case -1: piece.SetLock(); break;
            case >= 1: piece.SetBlock(code); break;
        }
    }
}
