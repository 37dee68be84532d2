using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>Messages meant for the player: always written to the log, and shown by the tip panel.</summary>
public static class PlayerTips
{
    /// <summary>Raised for every tip, so the tip panel (and tests) see it.</summary>
    public static event Action<string>? Shown;

    public static void Show(string text)
    {
        Log.Message("提示：" + text);
        Shown?.Invoke(text);
        GameManager.Instance?.uiManger?.TipPanel?.ShowCommonTips(text);
    }
}
