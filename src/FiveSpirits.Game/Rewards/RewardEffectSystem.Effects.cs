/*
 * Carries out one blessing effect on the running battle. Fire, which has already counted the
 * firing, hands the effect to RewardEffect, and the fields that are set choose the path from
 * there. Player numbers are changed on PlayerManager, most board effects are wrapped in a
 * SkillInfo and run through the battle's UseSkillSystem, and unit effects are passed on one
 * attribute at a time. When the battle ends, RemoveOnceEffectReward calls TakeBack to reverse the
 * untimed player changes.
 */
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

public sealed partial class RewardEffectSystem
{
    /// <summary>
    /// Looked up again at each use rather than stored; while there is no GameManager it is null,
    /// and the player effects do nothing.
    /// </summary>
    private static PlayerManager? Player => GameManager.Instance?.playerManager;

    private static UseSkillSystem? Skills => GameManager.Instance?.skillManager.UseSkillSystem;

    public void RewardEffect(RewardEffectInfo rewardEffect)
    {
        // The player kind is tested first and returns, so an effect that also carried an element
        // kind or unit attributes would apply its player value alone.
        if (rewardEffect.otherSkillType != OtherSkillType.None)
        {
            ChangePlayer(rewardEffect.otherSkillType, rewardEffect.Value);
            return;
        }
        switch (rewardEffect.elementSkillType)
        {
            case ElementSkillType.None:
                foreach (var attr in rewardEffect.SkillEffectAttrList) UseSkillSystem.SkillTakeEffectToUnit(attr, null);
                break;
            case ElementSkillType.CrossEliminate or ElementSkillType.SquareEliminate:
                foreach (var (x, y) in CastTargets(rewardEffect)) Cast(new SkillInfo(rewardEffect.elementSkillType, rewardEffect.EliminateRange), x, y);
                break;
            case ElementSkillType.ElementChange or ElementSkillType.ElementAdd:
                Cast(new SkillInfo(rewardEffect.elementSkillType, rewardEffect.BeChangeElementID, rewardEffect.ChangeToElementID, rewardEffect.ChangeElmentCount), 0, 0);
                break;
            case ElementSkillType.ElementEliminate:
                // The table names the pieces to remove in "目标元素ID"; the source id is never filled
                // for this kind, and read as it stands it would remove the blocks and blanks instead.
                var source = rewardEffect.BeChangeElementID != 0 ? rewardEffect.BeChangeElementID : rewardEffect.ChangeToElementID;
                Cast(new SkillInfo(ElementSkillType.ElementEliminate, source, rewardEffect.ChangeToElementID, rewardEffect.ChangeElmentCount), 0, 0);
                break;
            case ElementSkillType.UpsetBoardElement:
                EliminateManager.Current?.ResetBoardElement();
                break;
        }
    }

    private static void Cast(SkillInfo skill, int x, int y)
    {
        if (Skills is not { } skills) return;
        // UseSkill is given only a cell, so the skill has to be selected before the call; each
        // cast replaces the previous selection.
        skills.CurrentSelectSkillInfo = skill;
        skills.UseSkill(x, y);
    }

    /// <summary>
    /// The cells a cross or square effect is cast on, drawn before the first cast: distinct units
    /// (guided) or distinct pieces, at most the effect's count.
    /// </summary>
    private static List<(int X, int Y)> CastTargets(RewardEffectInfo effect)
    {
        var cells = effect.IsGuide ? UnitCells() : PieceCells();
        var targets = new List<(int X, int Y)>();
        // Removing each drawn cell prevents a second draw of it, and ConvertAll made this list, so
        // the board's own list stays untouched. With EffectCount 3 and two cells the loop ends
        // after two targets; with 0 it returns none.
        for (var k = 0; k < effect.EffectCount && cells.Count > 0; k++)
        {
            var i = GameRandom.Range(0, cells.Count);
            targets.Add(cells[i]);
            cells.RemoveAt(i);
        }
        return targets;
    }

    private static List<(int X, int Y)> PieceCells() =>
        EliminateManager.Current?.ElementList.ConvertAll(e => ((int)e.Pos.X, (int)e.Pos.Y)) ?? [];

    private void ChangePlayer(OtherSkillType kind, int value)
    {
        if (Player is not { } player) return;
        switch (kind)
        {
            // Each amount added here needs its opposite in TakeBack: a DamageUp of 5 adds 5 to
            // AttackValue now and has 5 subtracted at the end.
            case OtherSkillType.DamageUp: player.AttackValue += value; break;
            case OtherSkillType.ElementRangeUp: player.AttackRange += value; break;
            default: ChangeOtherPlayerValue(player, kind, value); break;
        }
    }

    /// <summary>Takes back an untimed bonus when the battle ends.</summary>
    private void TakeBack(RewardEffectInfo effect)
    {
        if (Player is not { } player) return;
        switch (effect.otherSkillType)
        {
            case OtherSkillType.DamageUp: player.AttackValue -= effect.Value; break;
            case OtherSkillType.ElementRangeUp: player.AttackRange -= effect.Value; break;
            default: TakeBackOtherPlayerValue(player, effect.otherSkillType, effect.Value); break;
        }
    }
}
