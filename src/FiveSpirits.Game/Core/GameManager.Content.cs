using FiveSpirits.Engine;

namespace FiveSpirits.Game;

// The tables parse one by one; together they must also make sense, or start-up stops as on a parse error.
public sealed partial class GameManager
{
    /// <summary>Problems listed in the log after the one on screen, so one restart can fix several.</summary>
    private const int MoreProblemsLogged = 9;

    private IReadOnlyList<TableFormatException> _moreProblems = [];

    private void CheckContent()
    {
        var problems = ContentChecker.FindProblems(new GameContent(elementManager, unitManager, unitSkillManager, skillManager, stageManager, rewardManager));
        if (problems.Count == 0) return;
        _moreProblems = problems.Skip(1).ToList();
        throw problems[0];
    }

    /// <summary>The problems after the first, a bounded few, then how many were left out.</summary>
    private void LogMoreProblems()
    {
        foreach (var problem in _moreProblems.Take(MoreProblemsLogged)) Log.Error(problem.Message);
        if (_moreProblems.Count > MoreProblemsLogged)
            Log.Error("另有 " + (_moreProblems.Count - MoreProblemsLogged) + " 处内容错误未列出");
    }
}
