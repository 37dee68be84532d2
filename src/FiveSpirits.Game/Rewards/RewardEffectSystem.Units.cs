namespace FiveSpirits.Game;

public sealed partial class RewardEffectSystem
{
    /// <summary>The anchor cell of every unit on the board, in unit-list order.</summary>
    private static List<(int X, int Y)> UnitCells() =>
        GameManager.Instance?.unitManager.UnitList.ConvertAll(u => ((int)u.Pos.X, (int)u.Pos.Y)) ?? [];

    private static void ChangeOtherPlayerValue(PlayerManager player, OtherSkillType kind, int value)
    {
        switch (kind)
        {
            case OtherSkillType.ReduceSkillCD: player.ReduceSkillCD += value; break;
            case OtherSkillType.ReduceSkillMPCost: player.ReduceSkillMPCost += value; break;
            case OtherSkillType.HPChange: player.GetHP(value); break;
            case OtherSkillType.MPChange: player.GetMP(value); break;
        }
    }

    private static void TakeBackOtherPlayerValue(PlayerManager player, OtherSkillType kind, int value)
    {
        switch (kind)
        {
            case OtherSkillType.ReduceSkillCD: player.ReduceSkillCD -= value; break;
            case OtherSkillType.ReduceSkillMPCost: player.ReduceSkillMPCost -= value; break;
            // The battle is over: its HP bonus goes, but losing it can no longer lose the battle.
            case OtherSkillType.HPChange: player.HP = Math.Min(player.HP - value, player.MaxHp); break;
            case OtherSkillType.MPChange: player.GetMP(-value); break;
        }
    }
}
