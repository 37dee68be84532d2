/*
 * Changes pieces of the board in bulk by board ID or at random. Each method filters ElementList
 * into its own candidate list, then acts on the whole list or hands it to PickEach, which draws
 * random pieces from it.
 */
namespace FiveSpirits.Game;

public sealed partial class EliminateManager
{
    public void ChangeElementToOther(int bechangeID, int targetID, int changeCount)
    {
        // FindAll returns a new list, so PickEach can remove entries from it without taking pieces
        // off the board.
        var candidates = ElementList.FindAll(e => e.BoardElementID == bechangeID);
        // Zero means every match, not none.
        if (changeCount == 0)
        {
            foreach (var e in candidates) e.ChangeToOtherElementByBoardID(targetID);
            return;
        }
        PickEach(candidates, changeCount, e => e.ChangeToOtherElementByBoardID(targetID));
    }

    /// <summary>
    /// Pieces already of the target ID are left out, so no draw is wasted on them; unlike the
    /// change and delete methods, a count of 0 here changes nothing.
    /// </summary>
    public void SkillAddElement(int targetID, int addCount) =>
        PickEach(ElementList.FindAll(e => e.BoardElementID != targetID), addCount, e => e.ChangeToOtherElementByBoardID(targetID));

    public void SkillDelElement(int targetID, int delCount)
    {
        var candidates = ElementList.FindAll(e => e.BoardElementID == targetID);
        if (delCount == 0)
        {
            foreach (var e in candidates) EliminateSystem.EliminateSingleElement(e);
            return;
        }
        PickEach(candidates, delCount, EliminateSystem.EliminateSingleElement);
    }

    public void RandomChangeElement(int changecount)
    {
        var candidates = ElementList.FindAll(e => e.IsNormal && !e.IsLocked);
        PickEach(candidates, Math.Min(changecount, candidates.Count), e =>
        {
            // The draw gives 0 or 1: 1 blocks the piece, 0 locks it.
            if (GameRandom.Range(0, 2) == 1) e.SetBlock(1);
            else e.SetLock();
        });
    }

    /// <summary>Draws <paramref name="count"/> distinct candidates, stopping early when they run out.</summary>
    private static void PickEach(List<Element> candidates, int count, Action<Element> act)
    {
        for (var k = 0; k < count && candidates.Count > 0; k++)
        {
            var i = GameRandom.Range(0, candidates.Count);
            var picked = candidates[i];
            // Removed before acting so it can't be drawn twice; with 3 candidates and a count of
            // 5, act runs 3 times.
            candidates.RemoveAt(i);
            act(picked);
        }
    }
}
