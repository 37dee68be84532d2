using System.Collections;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The wait-then-act service the turn loop uses: wait until a condition holds, then act once.</summary>
public sealed partial class GameManager
{
    private readonly List<Coroutine> _delayQuests = [];

    public void StartMainLineDelayQuest(MainQuestCondition condition, Action action)
    {
        _delayQuests.RemoveAll(q => q.IsDone);
        _delayQuests.Add(StartCoroutine(MainLineDelayQuest(condition, action)));
    }

    /// <summary>Drops every wait not yet acted on: a battle that is left must not act after it is gone.</summary>
    public void CancelMainLineDelayQuests()
    {
        foreach (var quest in _delayQuests) StopCoroutine(quest);
        _delayQuests.Clear();
    }

    /// <summary>
    /// A condition already true acts before the starting call returns; otherwise it is tested again
    /// at the end of every frame, so an action never runs in the middle of another frame's work.
    /// </summary>
    public IEnumerator MainLineDelayQuest(MainQuestCondition condition, Action action)
    {
        while (!condition()) yield return new WaitForEndOfFrame();
        action();
    }
}
