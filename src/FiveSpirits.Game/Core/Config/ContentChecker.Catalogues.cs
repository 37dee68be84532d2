/*
 * Cross-checks the element, skill, reward, unit and formation lists after their tables have been
 * parsed. FindProblems calls each Check method once; a method walks its list by index and records
 * a fault through Problem instead of throwing, so one pass can gather faults from several rows.
 * Skill and reward references are resolved by scanning the target list, while formations use the
 * _units dictionary, which the constructor has to fill first. CheckSkills and CheckRewards share
 * BoardId for piece ids.
 */
namespace FiveSpirits.Game;

// Elements, skills, units and formations: unique ids and the references between them.
public sealed partial class ContentChecker
{
    private void CheckElements()
    {
        var elements = _content.Elements;
        Unique(ElementManager.ElementEffectFile, "id", elements.ElementEffectInfoList, e => e.ID);
        const string file = ElementManager.ElementFile;
        Unique(file, "ID", elements.AllElementInfoList, e => e.ID);
        // Board ids 1 to 5 stand for the elements 221 to 225 on every board.
        for (var boardId = 1; boardId <= 5; boardId++)
            if (!elements.AllElementInfoList.Exists(e => e.ID == 220 + boardId && e.elementType == ElementType.Normal))
                Problem(file, -1, "", $"缺少棋子 id {boardId} 所代表的普通元素 {220 + boardId}");
        for (var i = 0; i < elements.AllElementInfoList.Count; i++)
        {
            var element = elements.AllElementInfoList[i];
            if (element.elementType != ElementType.Normal) continue; // only board elements carry levels, a skill and a blessing
            if (!_content.Skills.AllSkillInfoList.Exists(s => s.SkillID == element.CurrentSkillID))
                Problem(file, i, "技能ID", Missing("技能", element.CurrentSkillID, SkillManager.SkillFile));
            if (!_content.Rewards.RewardInfoList.Exists(r => r.ID == element.CurrentRewardID))
                Problem(file, i, "天赋ID", Missing("天赋", element.CurrentRewardID, RewardManager.RewardFile));
            // An empty level list is reported once; the else keeps the current level from being
            // reported for the same gap. The current level must match an entry's Level by value,
            // not by position: with entries 1, 2 and 4, a current level of 3 fails.
            if (element.elementLevelInfoList.Count == 0) Problem(file, i, "不同等级效果", "没有任何等级");
            else if (!element.elementLevelInfoList.Exists(l => l.Level == element.CurrentLevel))
                Problem(file, i, "当前等级", $"等级 {element.CurrentLevel} 不在 \"不同等级效果\" 中");
        }
    }

    private void CheckSkills()
    {
        const string file = SkillManager.SkillFile;
        var skills = _content.Skills.AllSkillInfoList;
        Unique(file, "ID", skills, s => s.SkillID);
        for (var i = 0; i < skills.Count; i++)
        {
            var skill = skills[i];
            // Each kind is checked just for the fields named in its case, so a 0 left in a field
            // of another kind passes here. Kinds without a case get no check in this switch.
            switch (skill.skillType)
            {
                case ElementSkillType.CrossEliminate or ElementSkillType.SquareEliminate:
                    if (skill.Range < 1) Problem(file, i, "范围", $"范围 {skill.Range} 应为 1 以上");
                    break;
                case ElementSkillType.ElementChange:
                    BoardId(file, i, "被转化元素面板ID", skill.ChangeElementIDInBoard);
                    BoardId(file, i, "目标元素面板ID", skill.TargetElementIDInBoard);
                    break;
                case ElementSkillType.ElementEliminate:
                    BoardId(file, i, "消除的元素面板ID", skill.ChangeElementIDInBoard);
                    break;
                case ElementSkillType.ElementAdd:
                    BoardId(file, i, "增加的元素面板ID", skill.TargetElementIDInBoard);
                    break;
            }
        }
    }

    /// <summary>Pieces carry board ids 1 to 5; any other id names no piece.</summary>
    private void BoardId(string file, int row, string key, int id, string where = "")
    {
        // Both ends are inclusive: 1 and 5 pass, 0 and 6 are reported. The where text goes in
        // front of the message, for callers whose key covers more than one id.
        if (id is < 1 or > 5) Problem(file, row, key, $"{where}棋子 id {id} 应在 1 到 5 之间");
    }

    private void CheckRewards()
    {
        const string file = RewardManager.RewardFile;
        var rewards = _content.Rewards.RewardInfoList;
        Unique(file, "ID", rewards, r => r.ID);
        for (var i = 0; i < rewards.Count; i++)
        foreach (var effect in rewards[i].RewardEffectList)
        {
            // Named by key inside the effect: the reader drops effects aimed at nothing, so list positions may differ from the file's.
            void Piece(string key, int id) => BoardId(file, i, "具体效果", id, $"\"{key}\": ");
            if (effect.blessingCondition is BlessingCondition.EliminateElementID or BlessingCondition.BoardElementCount)
                Piece("检测元素面板ID", effect.CheckElementID);
            // The or patterns bind before the &&, so the count matters for each of the three
            // conditions: with TurnTimer a count of 0 is reported and 1 passes.
            if (effect.blessingCondition is BlessingCondition.TurnTimer or BlessingCondition.EliminateCount or BlessingCondition.BoardElementCount
                && effect.CheckElementCount < 1)
                Problem(file, i, "具体效果", $"\"需要个数\": {effect.CheckElementCount} 应为 1 以上");
            // Piece ids of the element skill are checked just when no other skill type is set; the
            // condition checks above have already run by then.
            if (effect.otherSkillType != OtherSkillType.None) continue;
            switch (effect.elementSkillType)
            {
                case ElementSkillType.ElementChange:
                    Piece("被改变元素ID", effect.BeChangeElementID);
                    Piece("目标元素ID", effect.ChangeToElementID);
                    break;
                // Unlike in CheckSkills, eliminating and adding both read the one target field
                // here.
                case ElementSkillType.ElementEliminate or ElementSkillType.ElementAdd:
                    Piece("目标元素ID", effect.ChangeToElementID);
                    break;
            }
        }
    }

    private void CheckUnits()
    {
        const string file = UnitManager.UnitFile;
        var units = _content.Units.AllUnitInfoList;
        Unique(file, "id", units, u => u.UnitID);
        var skills = _content.UnitSkills.AllUnitSkillInfoList;
        for (var i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            if (unit.SizeX is < 1 or > 8 || unit.SizeY is < 1 or > MapRowReader.BoardRows)
                Problem(file, i, "大小", $"大小 {unit.SizeX},{unit.SizeY} 放不进 8 x 8 的棋盘");
            // A unit worth no strength never uses up a wave's budget: the wave would never end.
            if (unit.Strength < 1) Problem(file, i, "强度值", $"强度值 {unit.Strength} 应为 1 以上");
            // Too little HP is reported here; CheckRanges passes int.MinValue as its lower bound
            // for HP, so it adds just the upper limit and a row with 0 HP is not reported twice.
            if (unit.HP < 1) Problem(file, i, "血量", $"血量 {unit.HP} 应为 1 以上");
            // Units march down: standing still they never reach the player, going up they leave the board.
            if (unit.MoveSpeed < 1) Problem(file, i, "移动速度", $"移动速度 {unit.MoveSpeed} 应为 1 以上");
            // No id is exempt as meaning no skill: an active skill id of 0 must also match a row.
            if (!skills.Exists(s => s.ID == unit.ActiveSkillID))
                Problem(file, i, "主动技能id", Missing("怪物技能", unit.ActiveSkillID, UnitSkillManager.UnitSkillFile));
            foreach (var id in unit.UnactiveSkillIDList)
                if (!skills.Exists(s => s.ID == id))
                    Problem(file, i, "被动技能id", Missing("怪物技能", id, UnitSkillManager.UnitSkillFile));
        }
    }

    private void CheckFormations()
    {
        const string file = UnitManager.FormationFile;
        var formations = _content.Units.AllUnitFormationList;
        Unique(file, "id", formations, f => f.UnitFormationID);
        for (var i = 0; i < formations.Count; i++)
        {
            var turns = formations[i].AllTurnUnitPos_IDList;
            for (var t = 0; t < turns.Count; t++)
            for (var j = 0; j < turns[t].Count; j++)
            {
                var at = $"unitinfo[{t}].unit_xpos_id[{j}]";
                var (column, id) = ((int)turns[t][j].X, (int)turns[t][j].Y);
                // The unit must be known before its width can be used, so an unknown id is
                // reported alone. Column 7 with width 2 gives 7 - 1 + 2 = 8 and fits; column 8
                // gives 9 and is reported. CheckWave repeats this against the width of the stage's
                // own map.
                if (!_units.TryGetValue(id, out var unit)) Problem(file, i, at + ".unitid", Missing("单位", id, UnitManager.UnitFile));
                else if (column < 1 || column - 1 + unit.SizeX > 8)
                    Problem(file, i, at + ".xpos", $"第 {column} 列放不下宽 {unit.SizeX} 的单位 {id} (列从 1 数到 8)");
            }
        }
    }
}
