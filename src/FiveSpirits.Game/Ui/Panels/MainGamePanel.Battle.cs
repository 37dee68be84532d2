using FiveSpirits.Engine;

namespace FiveSpirits.Game;

public sealed partial class MainGamePanel
{
    /// <summary>What the battle shows through the screen: refreshes, the extra turn, the result panels.</summary>
    private void PlugIntoBattle(EliminateManager? board)
    {
        if (board is null) return;
        var hooks = board.Hooks;
        hooks.UpdatePanel = UpdatePanel;
        hooks.ShowExtraTurn = ShowExtraTurn;
        hooks.GameWin = ShowGameWin;
    }

    /// <summary>The victory panel, unless the battle already has its result.</summary>
    public void ShowGameWin()
    {
        if (HasResult) return;
        GameWinPanel?.ShowPanel();
    }

    public void ShowGameOver()
    {
        if (HasResult) return;
        GameOverPanel?.ShowPanel();
    }

    public bool HasResult => GameWinPanel is { HasShown: true } || GameOverPanel is { HasShown: true };

    /// <summary>The development switch's instant win: the stage's gold, the fanfare, the panel.</summary>
    public void DevWin()
    {
        if (HasResult || GameManager.Instance is not { } root) return;
        if (root.stageManager.CurrentStageInfo is { } stage) root.playerManager.GetGold(stage.RewardGold);
        root.audioManager.PlaySound(ConstString.SEFirework);
        root.audioManager.PlaySound(ConstString.SEVictory);
        root.audioManager.StopBGMusic();
        ShowGameWin();
    }

    public void DevLose()
    {
        if (HasResult || GameManager.Instance is not { } root) return;
        root.audioManager.PlaySound(ConstString.SEDefeat);
        ShowGameOver();
    }

    // The shipped screen's development controls act only in a development run.
    private void BindDevelopmentControls()
    {
        if (!LaunchOptions.Current.Dev) return;
        UITool.GetButton(Node, "WaveCountHolder")?.OnClick.AddListener(DevWin);
        UITool.GetButton(Node, "TurnCountHolder")?.OnClick.AddListener(DevLose);
        UITool.GetButton(Node, "Text_GoldBtn")?.OnClick.AddListener(() =>
        {
            if (GameManager.Instance is { } root) root.playerManager.GetGold(1000);
            UpdatePanel();
        });
    }
}
