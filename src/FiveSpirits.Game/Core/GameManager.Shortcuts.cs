using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// Development keys, tested after the scheduler in this order. Each fires on the frame its key
/// goes down, except Q, which reports the UI under the pointer on every frame it is held.
/// </summary>
public sealed partial class GameManager
{
    private static readonly Key[] ShortcutOrder = [Key.A, Key.S, Key.G, Key.Z, Key.X, Key.C, Key.B, Key.N];

    private void CheckShortcuts()
    {
        var input = World.Input;
        foreach (var key in ShortcutOrder)
            if (input.GetKeyDown(key)) RunShortcut(key);
        if (input.GetKey(Key.Q)) LogUiUnderPointer();
    }

    private void RunShortcut(Key key)
    {
        switch (key)
        {
            case Key.S:
                CurrentBattle()?.ResetBoardElement();
                break;
            case Key.G:
                TintPieces();
                break;
            case Key.C:
                SceneManager.Of(World).LoadScene(1);
                break;
            case Key.Z:
                uiManger.FindLivePanel<MainGamePanel>(ConstString.MainGamePanelName)?.DevWin();
                break;
            case Key.X:
                uiManger.FindLivePanel<MainGamePanel>(ConstString.MainGamePanelName)?.DevLose();
                break;
            default:
                // A (units' turn), B and N (tutorial) wait for those sides.
                break;
        }
    }

    /// <summary>The running battle's board, or null outside a battle (its board outlives a left battle scene).</summary>
    private static EliminateManager? CurrentBattle() =>
        EliminateManager.Current is { GameController.IsDestroyed: false } board ? board : null;

    private void TintPieces()
    {
        if (CurrentBattle() is not { } board) return;
        for (var i = 0; i < colorList.Count; i++)
        {
            foreach (var piece in board.ElementList)
                if (piece.BoardElementID == i + 1 && piece.MaskSR is { } mask) mask.Color = colorList[i];
        }
    }

    private static void LogUiUnderPointer()
    {
        foreach (var node in UITool.GetOverUIGames() ?? []) Log.Message(node.Name);
    }
}
