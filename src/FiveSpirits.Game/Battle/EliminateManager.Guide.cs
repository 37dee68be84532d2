namespace FiveSpirits.Game;

public sealed partial class EliminateManager
{
    /// <summary>The tutorial prompt of this player turn, while the tutorial stage of the map is not cleared.</summary>
    private void ShowTurnGuide()
    {
        var turn = playerManager.TurnCount;
        (int Stage, int Guide) guide = GameController.CurrentMapId switch
        {
            101 when turn == 1 => (1, 1),
            101 when turn == 2 => (1, 2),
            101 when turn >= 3 && Waves?.WaveIndex == 1 => (1, 9),
            102 when turn == 1 => (2, 3),
            103 when turn == 1 => (3, 4),
            104 when turn == 1 => (4, 5),
            108 when turn is >= 1 and <= 3 => (8, 5 + turn),
            _ => (0, 0),
        };
        if (guide.Guide == 0) return;
        if (GameManager.Instance?.stageManager.GetStageInfoByID(guide.Stage) is { IsClear: false }) Hooks.ShowGuide(guide.Guide);
    }
}
