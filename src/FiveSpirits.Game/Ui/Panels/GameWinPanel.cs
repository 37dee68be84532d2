using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>Victory: the stage's reward, and back to the main menu, where the stage counts as cleared.</summary>
public sealed class GameWinPanel : BattleResultPanel
{
    public Text? Tex_Gold;

    /// <summary>The reward is the stage's, set once when the battle opens, whatever the gold does later.</summary>
    public override void InitPanel()
    {
        Tex_Gold = UITool.FindChild<Text>(Node, "Tex_Gold");
        if (Tex_Gold is not null) Tex_Gold.Content = "x" + (GameManager.Instance?.stageManager.CurrentStageInfo?.RewardGold ?? 0);
        base.InitPanel();
    }

    protected override void OnLeaving()
    {
        if (GameManager.Instance?.stageManager.CurrentStageInfo is { } stage) stage.IsClear = true;
    }
}
