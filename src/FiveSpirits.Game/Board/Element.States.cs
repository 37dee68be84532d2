/*
 * Changes what a piece is and which flags it carries: identity changes set BoardElementID and then
 * apply the matching info through SetElement, while the flag setters pair a bool with showing or
 * hiding a node.
 */
namespace FiveSpirits.Game;

public sealed partial class Element
{
    public void ReCreate() => ChangeToOtherElementByBoardID(GameRandom.Range(1, 6));

    public void ChangeToOtherElementByBoardID(int id)
    {
        BoardElementID = id;
        SetElement(ElementManager.BoardInfo(id));
    }

    public void SetBlock(int value)
    {
        BoardElementID = 0;
        SetElement(CreateElementSystem.CreateBlockElementInfo(value));
    }

    public void BlockTakeDamage(int value)
    {
        ElementInfo.BlockHP -= value;
        var hp = ElementInfo.BlockHP;
        if (hp <= 0)
        {
            EliminateManager.Current?.RemoveElement(this);
            World.Destroy(Node);
            return;
        }
        // HP 5 hit for 2 leaves 3, which shows stage 6 - 3 = 3; above 4 the picture stays as it
        // was.
        if (hp <= 4) ShowPicture(BoardPictures.Block(6 - hp));
    }

    public void SetBlank()
    {
        BoardElementID = 0;
        SetElement(CreateElementSystem.CreateBlankElementInfo());
    }

    public void SetLock()
    {
        // A piece that is not normal ignores the lock, while SetUnlock works on any piece.
        if (!IsNormal) return;
        IsLocked = true;
        Lock?.SetActive(true);
    }

    public void SetUnlock()
    {
        IsLocked = false;
        Lock?.SetActive(false);
    }

    public void SetUseless()
    {
        // Hides just the icon; the piece keeps its cell and stays on the board.
        IsUseless = true;
        IconSR?.Node.SetActive(false);
    }

    public void SetUseful()
    {
        IsUseless = false;
        IconSR?.Node.SetActive(true);
    }

    public void SetBubble()
    {
        IsBubble = true;
        Bubble?.SetActive(true);
    }

    public void SetUnBubble()
    {
        IsBubble = false;
        Bubble?.SetActive(false);
    }
}
