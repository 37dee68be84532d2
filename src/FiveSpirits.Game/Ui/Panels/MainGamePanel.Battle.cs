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
        hooks.GameOver = ShowGameOver;
        hooks.ShowUnitAttackTip = () => StageProgressPanel?.ShowUnitAttackTip();
        var audio = GameManager.Instance!.audioManager;
        hooks.PlayBackgroundMusic = audio.PlayBackgroundMusicByDic;
        hooks.StopBackgroundMusic = audio.StopBGMusic;
    }

    /// <summary>The victory panel, unless the battle already has its result.</summary>
    public void ShowGameWin()
    {
        if (HasResult) return;
        UpdatePanel(); // the reward is in the gold already
        GameWinPanel?.ShowPanel();
    }

    public void ShowGameOver()
    {
        if (HasResult) return;
        GameOverPanel?.ShowPanel();
    }

    public bool HasResult => GameWinPanel is { HasShown: true } || GameOverPanel is { HasShown: true };

    /// <summary>The development switch's instant win and loss go the battle's own way, so the result stands once.</summary>
    public void DevWin() => gameController?.eliminateManager?.DeclareWin();

    public void DevLose() => gameController?.eliminateManager?.GameOver();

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
