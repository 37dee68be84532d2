using FiveSpirits.Engine;

namespace FiveSpirits.Game;

public sealed partial class BoardKeyboard
{
    private static readonly Key[] CardKeys = [Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5];

    private Node? _heldCard;

    /// <summary>A card key presses its card and releases it with the key: held, the skill's information shows, as under a finger.</summary>
    private void PressCards(InputState input)
    {
        var cards = GameManager.Instance?.elementManager.MainGameCardSlotList;
        if (cards is null) return;
        if (_heldCard is { } held && !CardKeyHeld(input))
        {
            _heldCard = null;
            if (!held.IsDestroyed) _press.Up(held);
        }
        for (var i = 0; i < CardKeys.Length && i < cards.Count; i++)
        {
            // Only a card a finger could press: not under a panel, nor outside a forced guide's area.
            if (!input.GetKeyDown(CardKeys[i]) || _heldCard is not null || !PointerPress.Reaches(cards[i].Node)) continue;
            if (_press.DownOnControl(cards[i].Node)) _heldCard = cards[i].Node;
        }
    }

    private bool CardKeyHeld(InputState input)
    {
        var cards = GameManager.Instance?.elementManager.MainGameCardSlotList ?? [];
        for (var i = 0; i < CardKeys.Length && i < cards.Count; i++)
            if (cards[i].Node == _heldCard && input.GetKey(CardKeys[i])) return true;
        return false;
    }
}
