namespace FiveSpirits.Game;

/// <summary>The player in a battle: HP and its defeat, the cards' MP.</summary>
public partial class PlayerManager
{
    /// <summary>The battle begins: HP full at the owned elements' total, turn count 0.</summary>
    public void EnterMainGamePanel()
    {
        var total = 0;
        foreach (var element in PossessElementInfoList) total += element.ElementHP;
        MaxHp = Math.Max(1, total);
        HP = MaxHp;
        TurnCount = 0;
    }

    /// <summary>
    /// Heals (positive) or hurts (negative), never above the maximum. The first time HP falls below 1
    /// the battle is lost; once the battle has its result, HP no longer changes.
    /// </summary>
    public void GetHP(int value)
    {
        var board = GameController.Instance?.eliminateManager;
        if (board is { IsBattleOver: true }) return;
        HP = Math.Min(HP + value, MaxHp);
        board?.Hooks.UpdatePanel();
        if (HP > 0 || board is null) return;
        board.GameOver();
    }

    /// <summary>Every card of the battle gains <paramref name="value"/> MP, capped at its skill's cost.</summary>
    public void GetMP(int value) => GameController.Instance?.eliminateManager?.Hooks.AllCardGetMP(value);
}
