using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// Fires the active blessings of one battle: the untimed ones once, the others at their timing
/// whenever their condition holds.
/// </summary>
public sealed partial class RewardEffectSystem(RewardManager rewardManager)
{
    /// <summary>Untimed card, board and unit effects, held back until the board and its units exist (the first turn start).</summary>
    private readonly List<(RewardInfo Reward, RewardEffectInfo Effect)> _pendingOnce = [];

    /// <summary>Firings before the battle's board existed, counted once it joins.</summary>
    private readonly List<int> _firedBeforeBoard = [];

    private EliminateManager? _board;

    public RewardManager rewardManager { get; } = rewardManager;

    /// <summary>The battle's board is built: firings are counted on it from now on.</summary>
    public void JoinBoard(EliminateManager board)
    {
        _board = board;
        foreach (var id in _firedBeforeBoard) board.Stats.CountBlessing(id);
        _firedBeforeBoard.Clear();
    }

    private static bool IsOnce(RewardEffectInfo e) => e.blessingTiming == BlessingTiming.None && e.blessingCondition == BlessingCondition.None;

    public void OnceEffectReward(RewardInfo rewardInfo)
    {
        foreach (var effect in rewardInfo.RewardEffectList)
        {
            if (!IsOnce(effect)) continue;
            // Player numbers change at once; the cards' MP, the board and the units wait for the
            // first turn start, when the battle is plugged together.
            if (effect.otherSkillType is not (OtherSkillType.None or OtherSkillType.MPChange)) Fire(rewardInfo, effect);
            else _pendingOnce.Add((rewardInfo, effect));
        }
    }

    public void ChoseRightBless(BlessingTiming blessingTiming)
    {
        if (blessingTiming == BlessingTiming.TurnStart && _pendingOnce.Count > 0)
        {
            var once = _pendingOnce.ToArray();
            _pendingOnce.Clear();
            foreach (var (reward, effect) in once) Fire(reward, effect);
        }
        foreach (var reward in rewardManager.OverStudyRewardList.ToArray())
            foreach (var effect in reward.RewardEffectList)
                if (effect.blessingTiming == blessingTiming && CheckRewardCanEffect(effect)) Fire(reward, effect);
    }

    public bool CheckRewardCanEffect(RewardEffectInfo rewardEffect)
    {
        var board = EliminateManager.Current;
        switch (rewardEffect.blessingCondition)
        {
            case BlessingCondition.None:
                return true;
            case BlessingCondition.TurnTimer:
                rewardEffect.Timer++;
                if (rewardEffect.Timer < rewardEffect.CheckElementCount) return false;
                rewardEffect.Timer = 0;
                return true;
            case BlessingCondition.EliminateElementID:
                return board?.CurrentEliminateElementBoardID == rewardEffect.CheckElementID;
            case BlessingCondition.EliminateCount:
                return board is not null && board.CurrentEliminateElementCount >= rewardEffect.CheckElementCount;
            case BlessingCondition.BoardElementCount:
                if (board is null) return false;
                var n = board.CalcCurrentEliminateSystem.CalcBoardElementCountByID(rewardEffect.CheckElementID);
                Log.Message("棋盘上面板ID为" + rewardEffect.CheckElementID + "的元素个数：" + n);
                return rewardEffect.IsGreater ? n >= rewardEffect.CheckElementCount : n <= rewardEffect.CheckElementCount;
            default:
                return false;
        }
    }

    private void Fire(RewardInfo reward, RewardEffectInfo effect)
    {
        if (_board is not null) _board.Stats.CountBlessing(reward.ID);
        else _firedBeforeBoard.Add(reward.ID);
        RewardEffect(effect);
    }

    public void RemoveOnceEffectReward()
    {
        foreach (var reward in rewardManager.OverStudyRewardList)
            foreach (var effect in reward.RewardEffectList)
                if (IsOnce(effect) && effect.otherSkillType != OtherSkillType.None) TakeBack(effect);
        _pendingOnce.Clear();
    }
}
