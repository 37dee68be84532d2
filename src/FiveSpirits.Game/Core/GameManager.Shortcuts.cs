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
            case Key.S: EliminateManager.Current?.ResetBoardElement(); break;
            case Key.C:
                SceneManager.Of(World).LoadScene(1);
                break;
            default:
                // A, G, Z, X, B and N act on the battle, the units and the tutorial, which are not built yet.
                break;
        }
    }

    private static void LogUiUnderPointer()
    {
        foreach (var node in UITool.GetOverUIGames() ?? []) Log.Message(node.Name);
    }
}
