using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The player's money: kept in the save, spent on upgrades, earned by won stages.</summary>
public partial class PlayerManager
{
    public const int InitialGold = 999;

    public int Gold = InitialGold;

    /// <summary>Adds <paramref name="value"/> (negative spends; callers check the price) and redraws the menu's gold.</summary>
    public void GetGold(int value)
    {
        // A purse near the top of the number range (an edited save) stays full instead of wrapping to a debt.
        Gold = (int)Math.Clamp((long)Gold + value, int.MinValue, int.MaxValue);
        UpdateMainMenuPanel();
    }

    /// <summary>In the main menu scene only: the element page, then the menu's gold text.</summary>
    public void UpdateMainMenuPanel()
    {
        if (GameManager.Instance is not { } root || SceneManager.Of(root.World).ActiveSceneIndex != MainMenuScene.Index) return;
        RefreshMainMenu();
    }

    /// <summary>Supplied by the menu screens.</summary>
    partial void RefreshMainMenu();
}
