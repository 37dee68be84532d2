namespace FiveSpirits.Game;

public sealed partial class RewardEffectSystem
{
    /// <summary>The anchor cell of every unit on the board, in unit-list order.</summary>
    private static List<(int X, int Y)> UnitCells()
    {
        var cells = new List<(int X, int Y)>();
        if (EliminateManager.Current is not { } board) return cells;
        foreach (var (_, covered) in board.Hooks.UnitCells())
            if (covered.Count > 0) cells.Add(covered[0]);
        return cells;
    }

    // HP and the skill modifiers join with the player's battle values.
    private static void ChangeOtherPlayerValue(PlayerManager player, OtherSkillType kind, int value)
    {
    }

    private static void TakeBackOtherPlayerValue(PlayerManager player, OtherSkillType kind, int value)
    {
    }
}
