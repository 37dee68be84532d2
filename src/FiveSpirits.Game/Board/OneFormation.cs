namespace FiveSpirits.Game;

/// <summary>One match; its first piece is the one whose scan found it and gives the board id.</summary>
public sealed class OneFormation(List<Element> singleFormation)
{
    public List<Element> SingleFormation { get; } = singleFormation;

    public int BoardElementID => SingleFormation[0].BoardElementID;

    public bool HasCell(float x, float y)
    {
        foreach (var e in SingleFormation)
            if (e.Pos.X == x && e.Pos.Y == y) return true;
        return false;
    }

    /// <summary>Whether this formation has a piece on every cell of <paramref name="other"/>.</summary>
    public bool CoversCellsOf(OneFormation other)
    {
        foreach (var e in other.SingleFormation)
            if (!HasCell(e.Pos.X, e.Pos.Y)) return false;
        return true;
    }
}
