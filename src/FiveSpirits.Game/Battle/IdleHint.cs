using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// On the battle root: when the player has touched nothing for <see cref="IdleSeconds"/> of their
/// turn, the two pieces of the best move show their move-tip marker until the next input. Counted
/// in the player's own seconds, whatever the game speed. A switch of the settings turns it off.
/// </summary>
public sealed class IdleHint : Component
{
    public const float IdleSeconds = 5;

    private const float PulseScale = 1.12f;
    private const float PulseSeconds = 0.6f;

    private readonly List<Element> _shown = [];
    private float _idle;

    /// <summary>The pieces whose marker is showing (tests and the screen).</summary>
    public IReadOnlyList<Element> Shown => _shown;

    protected override void Update()
    {
        if (!CanHint(out var board) || Touched())
        {
            _idle = 0;
            Hide();
            return;
        }
        _idle += World.Time.UnscaledDeltaTime;
        if (_idle >= IdleSeconds && _shown.Count == 0) Show(board!);
    }

    protected override void OnDestroy() => Hide();

    private bool CanHint(out EliminateManager? board)
    {
        board = EliminateManager.Current;
        var controller = GameController.Instance;
        // The setting is read from the stored preferences: asked last, only in the player's turn.
        return board is not null && controller is not null && board.GameController == controller &&
               controller.turnStage == TurnStageType.PlayerCanHandle && !board.IsBattleOver &&
               !board.ClickElementSystem.IsSwapping && !board.ClickElementSystem.IsSelectBall && !board.Hooks.IsUseSkillStatus() &&
               GameManager.Instance?.uiManger.GOGuidePanel is not { IsShowingForcedGuide: true } && // a forced guide shows its own move; a tip's words show none
               PlayerSettings.HintOn(World);
    }

    private bool Touched()
    {
        var input = World.Input;
        return input.AnyKeyDown || input.AnyKeyRepeated || input.PointerHeld || input.PointerPressedThisFrame || input.PointerDelta != System.Numerics.Vector2.Zero;
    }

    private void Show(EliminateManager board)
    {
        if (MoveChooser.Best(board) is not { } move) return;
        foreach (var piece in new[] { move.A, move.B })
        {
            if (piece.MoveTip is not { } tip) continue;
            tip.SetActive(true);
            tip.DOScale(PulseScale, PulseSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo); // a slow breath draws the eye
            _shown.Add(piece);
        }
    }

    private void Hide()
    {
        foreach (var piece in _shown)
        {
            if (piece.IsGone || piece.MoveTip is not { IsDestroyed: false } tip) continue;
            tip.DOKill();
            tip.LocalScale = System.Numerics.Vector3.One;
            tip.SetActive(false);
        }
        _shown.Clear();
    }
}
