/*
 * Clears the formations found by the board search, piece by piece, then calls UnitTakeDamage once.
 * EliminateElement publishes each formation's board id and size on the manager and passes its
 * pieces to EliminateSingleElement, which chooses the outcome by kind and state. Init must run
 * first, because board, player and hooks are all reached through the manager.
 */
using System.Numerics;

namespace FiveSpirits.Game;

/// <summary>Removes matched pieces and applies what their removal does.</summary>
public sealed partial class EliminateSystem
{
    private EliminateManager _eliminateManager = null!;

    private BattleHooks Hooks => _eliminateManager.Hooks;

    private PlayerManager Player => _eliminateManager.playerManager;

    public void Init(EliminateManager eliminateManager) => _eliminateManager = eliminateManager;

    public void EliminateElement()
    {
        var manager = _eliminateManager;
        // A blessing fired between formations may search the board again (a reshuffle does),
        // which rebuilds the table; the formations found for this step are still the ones to clear.
        foreach (var formation in manager.FormationDic.Values.ToArray())
        {
            var pieces = formation.SingleFormation;
            var first = pieces[0];
            manager.CurrentEliminateElementBoardID = first.BoardElementID;
            manager.CurrentEliminateElementCount = pieces.Count;
            var bonus = ThunderBonus(first.ElementInfo);
            Player.AttackValue += bonus;
            if (pieces.Count >= 5) GrantExtraTurn();
            foreach (var piece in pieces)
                if (!piece.IsDestroyed && !piece.Node.IsDestroyed) EliminateSingleElement(piece);
            // Taken off before the blessing hook runs, so blessings see the attack value without
            // this formation's bonus.
            Player.AttackValue -= bonus;
            Hooks.ChoseRightBless(BlessingTiming.Eliminate);
            Hooks.PlaySoundByDic(ConstString.SEEliminate1);
        }
        _eliminateManager.unitManager?.UnitTakeDamage();
    }

    /// <summary>Thunder past its first passive hits harder for the pieces of its own formation.</summary>
    private static int ThunderBonus(ElementInfo info) =>
        info.ID == 223 && info.CurrentLevel >= info.PassiveOneLevel ? (int)((info.AttackPoint + 1) * 0.5f) : 0;

    /// <summary>
    /// The extra turn is a flag, not a count, so two formations of five in one step still set it
    /// once. A timed task hides the notice later.
    /// </summary>
    private void GrantExtraTurn()
    {
        Hooks.ShowExtraTurn(true);
        _eliminateManager.GameController.IsExtreTurn = true;
        _eliminateManager.TaskManager.AddTimeTask(() => Hooks.ShowExtraTurn(false), 1, -1);
    }

    /// <summary>
    /// A block takes 1 damage, a blank is left alone, a locked piece only loses its lock, and a
    /// useless one goes without affecting blocks or units. The card MP call precedes these checks,
    /// so it happens in each case.
    /// </summary>
    public void EliminateSingleElement(Element element)
    {
        Hooks.CardGetMP(element.BoardElementID, 1);
        if (element.IsBlock)
        {
            element.BlockTakeDamage(1);
            return;
        }
        if (!element.IsNormal) return;
        if (element.IsLocked)
        {
            Hooks.PlaySoundByDic(ConstString.SEUnlock);
            element.SetUnlock();
            return;
        }
        if (!element.IsUseless)
        {
            FindBlockElement(element.Pos, element);
            FindEffectUnit(element);
        }
        _eliminateManager.Stats.CountEliminated(element.BoardElementID);
        // The piece leaves the board list now, while its node lives until the end of the frame;
        // code still holding it can check IsGone.
        _eliminateManager.RemoveElement(element);
        element.World.Destroy(element.Node);
    }

    /// <summary>
    /// Searches the row and column through the cell, BlockRange cells each way: range 1 at (3, 2)
    /// covers x 2 to 4 and y 1 to 3.
    /// </summary>
    public void FindBlockElement(Vector2 pos, Element element)
    {
        var r = Player.BlockRange;
        var x = (int)pos.X;
        var y = (int)pos.Y;
        for (var i = x - r; i <= x + r; i++) FindBlockElementInPos(new Vector2(i, y));
        for (var j = y - r; j <= y + r; j++) FindBlockElementInPos(new Vector2(x, j));
    }

    public void FindBlockElementInPos(Vector2 pos)
    {
        var piece = _eliminateManager.GetElementByPos(pos);
        if (piece is null || !piece.IsBlock) return;
        Hooks.PlaySoundByDic(ConstString.SEAttackBlock);
        piece.BlockTakeDamage(1);
    }
}
