using FiveSpirits.Engine;

namespace FiveSpirits.Game;

public sealed partial class GameController
{
    /// <summary>The board and its units slide down into place; after 3 s the first wave starts.</summary>
    public void StartAnimation()
    {
        foreach (var (holder, initY) in new[] { (ElementHolder, ElementHolderInitPos.Y), (UnitHolder, UnitHolderInitPos.Y) })
        {
            if (holder is null) continue;
            holder.Position += new System.Numerics.Vector3(0, 6, 0);
            var slide = holder.DOLocalMoveY(initY, 1.5f);
            if (holder != ElementHolder) continue;
            // The pieces slide in through the frame, their clip held on it; units (bars and all) come from above.
            ClipPiecesToBoard();
            slide.OnUpdate(ClipPiecesToBoard);
        }
        var tasks = GameManager.Instance!.TaskManager;
        tasks.AddTimeTask(() => eliminateManager.Hooks.PlaySoundByDic(ConstString.SEGameStart), 2, -1);
        tasks.AddTimeTask(StageTurn, 3, -1);
    }

    /// <summary>The wave system's first turn; a battle without waves goes straight to the player.</summary>
    private void StageTurn()
    {
        if (IsDestroyed || eliminateManager.IsBattleOver) return;
        if (GameManager.Instance?.stageManager.StageCreateUnitSystem is { } waves) waves.StageTurn();
        else eliminateManager.ChoseEliminateStart();
        eliminateManager.Hooks.UpdatePanel();
    }
}
