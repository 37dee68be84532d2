using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// The player's side of a battle: cards, skills and blessings entering it in order, plugging
/// into the board once it is built, and leaving it.
/// </summary>
public static class PlayerPowers
{
    /// <summary>The cards first (with the piece factory), before the units and the player's HP enter.</summary>
    public static void EnterCards(GameManager root, Node screen) => root.elementManager.EnterMainGamePanel(screen);

    /// <summary>After the units and the player's HP: the skill use, then the blessings.</summary>
    public static void EnterSkillsAndBlessings(GameManager root, Node screen)
    {
        root.skillManager.EnterMainGamePanel(screen);
        root.rewardManager.EnterMainGamePanel();
    }

    /// <summary>What the board asks of the cards, the skills and the blessings.</summary>
    public static void JoinBoard(GameManager root, EliminateManager board)
    {
        var hooks = board.Hooks;
        hooks.CardGetMP = root.elementManager.CardGetMP;
        hooks.AllCardGetMP = root.elementManager.AllCardsGetMP;
        hooks.CountDownCoolTime = root.skillManager.CountDownCoolTime;
        hooks.IsUseSkillStatus = () => root.skillManager.UseSkillSystem?.IsUseSkillStatus ?? false;
        hooks.ShowFollowTip = (text, seconds) =>
        {
            if (root.uiManger.TipPanel is { } tip) tip.ShowFollowMouseInTime(text, seconds);
            else Log.Message(text);
        };
        hooks.UseSkill = piece => root.skillManager.UseSkillSystem?.UseSkill((int)piece.Pos.X, (int)piece.Pos.Y);
        if (root.rewardManager.RewardEffectSystem is { } blessings)
        {
            blessings.JoinBoard(board);
            hooks.ChoseRightBless = blessings.ChoseRightBless;
        }
    }

    /// <summary>Leaving the battle: cards, then skills, then blessings (whose bonuses are taken back).</summary>
    public static void Exit(GameManager root)
    {
        root.elementManager.ExitMainGamePanel();
        root.skillManager.ExitMainGamePanel();
        root.rewardManager.ExitMainGamePanel();
    }
}
