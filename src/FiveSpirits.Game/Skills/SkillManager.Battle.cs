using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The battle side: the battle's skill use, the cool-downs, and the hand-back to the board after a cast.</summary>
public partial class SkillManager
{
    public UseSkillSystem? UseSkillSystem { get; private set; }

    /// <summary>The battle screen whose overlay, cancel button and information panel the skill use drives.</summary>
    public Node? MainGamePanel { get; private set; }

    public void EnterMainGamePanel(Node screen)
    {
        MainGamePanel = screen;
        // The cool-down lives in the shared catalogue record; a new battle starts with every skill ready.
        foreach (var skill in AllSkillInfoList) skill.Timer = 0;
        UseSkillSystem = new UseSkillSystem(this, screen);
    }

    public void ExitMainGamePanel()
    {
        UseSkillSystem?.CloseSkillStatus();
        UseSkillSystem = null;
        MainGamePanel = null;
    }

    /// <summary>Each player turn start brings every skill's cool-down one turn nearer to ready.</summary>
    public void CountDownCoolTime()
    {
        foreach (var skill in AllSkillInfoList)
            if (skill.Timer > 0) skill.Timer--;
    }

    /// <summary>A cast's animation has run: the board falls and refills as after a move.</summary>
    public void EndEliminateHandleWithSkill()
    {
        if (EliminateManager.Current is not { } board) return;
        board.Hooks.UpdatePanel();
        board.GameController.turnStage = TurnStageType.ElementEliminate_Fall_Filling;
        board.FillElementSystem.FallBall();
    }
}
