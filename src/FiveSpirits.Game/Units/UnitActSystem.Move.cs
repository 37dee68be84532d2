using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

public sealed partial class UnitActSystem
{
    private static UnitManager? Units => Root?.unitManager;

    /// <summary>
    /// Down (by as far as the way is free) or, for fear and push-back, straight to a cell already tested.
    /// The anchor changes at once; the picture glides over the board's move time.
    /// </summary>
    public void MoveToPos(Vector2 targetPos)
    {
        var anchor = targetPos.Y < Unit.Pos.Y ? JudgeCanMove((int)(Unit.Pos.Y - targetPos.Y)) : targetPos;
        Unit.SetAnchor(anchor);
        var scale = GameController.Instance?.PosScale ?? GameController.DefaultPosScale;
        var moveTime = Board?.MoveTime ?? 1f;
        Unit.Node.DOKill();
        Unit.Node.LocalRotation = 0;
        Unit.Node.LocalScale = Vector3.One;
        Unit.Node.DOLocalMove(new Vector3(Unit.CorrectPosBySize(anchor) * scale, 0), moveTime);
        Unit.IsMove = true;
        Unit.CurrentCoverVector2List.Clear();
        foreach (var cell in Unit.CellsAt(anchor)) Unit.CurrentCoverVector2List.Add(cell);
        AddSelfeCover();
        Units?.CalcUnitCoverPos();
        Board?.CalcUnitIsOverElement();
        Unit.UpdateInfo();
    }

    /// <summary>The anchor after going down up to <paramref name="MoveDistance"/> rows: stops at row 0 and above the first occupied cell.</summary>
    public Vector2 JudgeCanMove(int MoveDistance)
    {
        RemoveSelfCover();
        var cover = Units?.UnitCoverList ?? [];
        var pos = Unit.Pos;
        for (var k = 1; k <= MoveDistance; k++)
        {
            if (pos.Y - k < 0) return pos with { Y = 0 };
            if (AnyCovered(cover, pos - new Vector2(0, k))) return pos with { Y = pos.Y - (k - 1) };
        }
        return pos with { Y = pos.Y - MoveDistance };
    }

    /// <summary>A frightened unit steps right, left or up, when that cell is on the board and free.</summary>
    public void FearMove()
    {
        var target = GameRandom.Range(0, 3) switch
        {
            0 => Unit.Pos + Vector2.UnitX,
            1 => Unit.Pos - Vector2.UnitX,
            _ => Unit.Pos + Vector2.UnitY,
        };
        var board = GameController.Instance;
        var xSize = board?.XSize ?? 8;
        var ySize = board?.YSize ?? 8;
        // The whole footprint must stay on the board, not only the anchor.
        if (target.X < 0 || target.X + Math.Max(1, UnitInfo.SizeX) > xSize || target.Y + Math.Max(1, UnitInfo.SizeY) > ySize) return;
        if (JudgeIsMonsterOver(target)) MoveToPos(target);
    }

    /// <summary>True when none of the cells the unit would cover at <paramref name="targetpos"/> is occupied (its own cells count).</summary>
    public bool JudgeIsMonsterOver(Vector2 targetpos) => !AnyCovered(Units?.UnitCoverList ?? [], targetpos);

    /// <summary>Pushed up by the player's skills: at most to the top row, stopping below the first occupied cell.</summary>
    public void Repel(int repelDistance)
    {
        if (Unit.IsGone) return;
        var ySize = GameController.Instance?.YSize ?? 8;
        RemoveSelfCover();
        var cover = Units?.UnitCoverList ?? [];
        var pos = Unit.Pos;
        var rise = repelDistance;
        for (var k = 1; k <= repelDistance; k++)
        {
            var top = pos.Y + Math.Max(1, UnitInfo.SizeY) - 1 + k;
            if (top >= ySize - 1)
            {
                rise = (int)(ySize - 1 - (pos.Y + Math.Max(1, UnitInfo.SizeY) - 1));
                break;
            }
            if (AnyCovered(cover, pos + new Vector2(0, k)))
            {
                rise = k - 1;
                break;
            }
        }
        MoveToPos(pos with { Y = pos.Y + Math.Max(0, rise) });
    }

    /// <summary>Whether any cell of the footprint at <paramref name="anchor"/> is in <paramref name="cover"/>.</summary>
    private bool AnyCovered(List<Vector2> cover, Vector2 anchor)
    {
        foreach (var cell in Unit.CellsAt(anchor))
            if (cover.Contains(cell)) return true;
        return false;
    }

    public void RemoveSelfCover()
    {
        if (Units is not { } units) return;
        foreach (var cell in Unit.CellsAt(Unit.Pos)) units.UnitCoverList.Remove(cell);
    }

    public void AddSelfeCover()
    {
        if (Units is not { } units) return;
        units.UnitCoverList.AddRange(Unit.CurrentCoverVector2List);
    }
}
