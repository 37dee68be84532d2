/*
 * Holds the shipped tables to rules that loading alone does not enforce, such as ids that resolve,
 * values within range, growth from level to level and units that fit the board. Each test builds
 * its own ShippedTables, which reads the StreamingAssets folder beside the test assembly, and then
 * follows ids from one catalogue to another. Several tests fix exact ids and counts, so a change
 * to the data may need a matching change here. Most assertions carry a text naming the offending
 * row.
 */
using System.Text.Json;
using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Tests.Game.Content;

public class ShippedContentTests
{
    /// <summary>
    /// The order matters: it is compared with the element table and the initial save, and paired by
    /// position with skills 101 to 105.
    /// </summary>
    private static readonly int[] BoardElements = [221, 222, 223, 224, 225];

    /// <summary>
    /// Allowed unit sizes as (SizeX, SizeY).
    /// </summary>
    private static readonly HashSet<(int, int)> Footprints = [(1, 1), (1, 2), (2, 1), (2, 2), (3, 3)];

    [Fact]
    public void EveryTableLoadsWithoutALogLine()
    {
        // Must be opened before the tables are built, since their constructor does the reading
        // that could log.
        using var log = new LogCapture();

        var tables = new ShippedTables();

        Assert.Empty(log.Lines);
        Assert.True(tables.Stages.AllStageInfoList.Count >= 30);
    }

    [Fact]
    public void TheShippedTablesPassTheStartUpContentCheck()
    {
        var problems = ContentChecker.FindProblems(new ShippedTables().Content);

        // Joins the messages so that a failure lists all the problems at once instead of only a
        // count.
        Assert.True(problems.Count == 0, string.Join("\n", problems.Select(p => p.Message)));
    }

    [Fact]
    public void ElementsHaveALevelPerStageThatGrows()
    {
        var t = new ShippedTables();
        var stageCount = t.Stages.AllStageInfoList.Count;
        Assert.Equal(BoardElements, t.Elements.AllElementInfoList.Where(e => e.elementType == ElementType.Normal).Select(e => e.ID));
        var fire = t.Elements.GetElementInfoByID(221)!;
        // The initial save test prices fire up to these two levels, 3 and 8, against the gold
        // earned before stages 3 and 8.
        Assert.Equal((3, 8), (fire.PassiveOneLevel, fire.SkillLevel));
        foreach (var element in t.Elements.AllElementInfoList.Where(e => e.elementType == ElementType.Normal))
        {
            var levels = element.elementLevelInfoList;
            // Levels must run 1, 2, 3 and so on up to the number of stages, without gaps, so
            // adding a stage also means adding a level to each normal element.
            Assert.True(levels.Select(l => l.Level).SequenceEqual(Enumerable.Range(1, stageCount)), $"element {element.ID}: levels 1..{stageCount}");
            Assert.NotNull(t.Skills.GetSkillInfoByID(element.CurrentSkillID));
            Assert.NotNull(t.Rewards.GetRewardInfoByID(element.CurrentRewardID));
            Assert.All(new[] { element.PassiveOneLevel, element.SkillLevel, element.PassiveTwoLevel }, l => Assert.InRange(l, 1, stageCount));
            Assert.Contains(element.CurrentLevel, levels.Select(l => l.Level));
            for (var i = 0; i < levels.Count; i++)
            {
                var level = levels[i];
                var where = $"element {element.ID} level {level.Level}";
                Assert.True(level.SkillEffectList.Count > 0, where + ": no effect");
                // Only the first effect is held to the two eliminate-damage types; later effects
                // may be of other types.
                Assert.Contains(level.SkillEffectList[0].SkillEffectType, new[] { UnitSkillType.EliminateDamage1, UnitSkillType.EliminateDamage2 });
                Assert.InRange(level.AttackPoint, 1, 99);
                Assert.InRange(level.ElementHP, 1, 99);
                Assert.True(level.Range >= 1, where + ": range");
                if (i == 0) continue;
                // Cost must rise at each step, while attack and hit points may stand still between
                // neighbours. Attack values 2, 2, 3 pass, but 2, 2, 2 fail the comparison of last
                // with first after the loop.
                Assert.True(level.UpCost > levels[i - 1].UpCost, where + ": upgrade cost grows");
                Assert.True(level.AttackPoint >= levels[i - 1].AttackPoint && level.ElementHP >= levels[i - 1].ElementHP, where + ": values grow");
            }

            Assert.True(levels[^1].AttackPoint > levels[0].AttackPoint && levels[^1].ElementHP > levels[0].ElementHP);
        }
    }

    [Fact]
    public void CardSkillsSuitTheirSpecialRules()
    {
        var t = new ShippedTables();
        // Pairs by position: element 221 holds skill 101, and so on to element 225 with skill 105.
        Assert.Equal([101, 102, 103, 104, 105], BoardElements.Select(id => t.Elements.GetElementInfoByID(id)!.CurrentSkillID));
        Assert.All(t.Skills.AllSkillInfoList, s =>
        {
            Assert.True(s.CostMP > 0, $"skill {s.SkillID}: cost");
            Assert.Equal(0, s.CoolTime);
            Assert.NotEmpty(s.SkillEffectAttrList);
        });
        Assert.Equal(ElementSkillType.UpsetBoardElement, t.Skills.GetSkillInfoByID(102)!.skillType);
        Assert.Equal(ElementSkillType.Other, t.Skills.GetSkillInfoByID(103)!.skillType);
        Assert.True(t.Skills.GetSkillInfoByID(101)!.IsDirectivity && t.Skills.GetSkillInfoByID(105)!.IsDirectivity);
        Assert.False(t.Skills.GetSkillInfoByID(102)!.IsDirectivity || t.Skills.GetSkillInfoByID(103)!.IsDirectivity || t.Skills.GetSkillInfoByID(104)!.IsDirectivity);
        // Map 108's second turn asks for a usable fire card after one five-piece fire match.
        Assert.True(t.Skills.GetSkillInfoByID(101)!.CostMP <= 5);
    }

    [Fact]
    public void BlessingsFireAndCoverTheThreeKinds()
    {
        var t = new ShippedTables();
        var effects = t.Rewards.RewardInfoList.SelectMany(r => r.RewardEffectList).ToList();
        Assert.All(t.Rewards.RewardInfoList, r => Assert.NotEmpty(r.RewardEffectList));
        // A blessing needs a timing of TurnStart or Eliminate, or neither timing nor condition. A
        // condition such as EliminateCount with timing None fails.
        Assert.All(effects, e => Assert.True(
            e.blessingTiming is BlessingTiming.TurnStart or BlessingTiming.Eliminate
            || (e.blessingTiming == BlessingTiming.None && e.blessingCondition == BlessingCondition.None)));
        // The three kinds are told apart by which field is filled: the other type, the element
        // type, or a non-empty list of unit effects.
        Assert.Contains(effects, e => e.otherSkillType != OtherSkillType.None);
        Assert.Contains(effects, e => e.elementSkillType != ElementSkillType.None);
        Assert.Contains(effects, e => e.SkillEffectAttrList.Count > 0);
        Assert.Equal(BoardElements.Length, BoardElements.Select(id => t.Elements.GetElementInfoByID(id)!.CurrentRewardID).Distinct().Count());
    }

    [Fact]
    public void BoardIdsAndPieceEffectsNameWhatTheBoardHolds()
    {
        var t = new ShippedTables();
        // Board ids 1 to 5 stand for the five elements on every board; anything else names no piece.
        void BoardId(int id, string where) => Assert.True(id is >= 1 and <= 5, $"{where}: board id {id}");
        foreach (var s in t.Skills.AllSkillInfoList)
        {
            var where = $"skill {s.SkillID}";
            // Kinds without a case here have no board id or range checked. Each case covers only
            // the fields its kind is loaded with, because the rest stay 0 and would fail BoardId.
            switch (s.skillType)
            {
                case ElementSkillType.CrossEliminate or ElementSkillType.SquareEliminate:
                    Assert.True(s.Range >= 1, where + ": range");
                    break;
                case ElementSkillType.ElementChange:
                    BoardId(s.ChangeElementIDInBoard, where);
                    BoardId(s.TargetElementIDInBoard, where);
                    // Changing a piece into its own kind would have no effect, so the two ids must
                    // differ.
                    Assert.NotEqual(s.ChangeElementIDInBoard, s.TargetElementIDInBoard);
                    break;
                case ElementSkillType.ElementEliminate:
                    // For skills, the element to eliminate sits in ChangeElementIDInBoard; for
                    // blessings, further down, it sits in ChangeToElementID.
                    BoardId(s.ChangeElementIDInBoard, where);
                    break;
                case ElementSkillType.ElementAdd:
                    BoardId(s.TargetElementIDInBoard, where);
                    break;
            }
        }

        foreach (var reward in t.Rewards.RewardInfoList)
        foreach (var e in reward.RewardEffectList)
        {
            var where = $"reward {reward.ID}";
            // Only these two conditions name an element. For the others CheckElementID is left
            // unchecked, so a 0 there does not fail.
            if (e.blessingCondition is BlessingCondition.EliminateElementID or BlessingCondition.BoardElementCount) BoardId(e.CheckElementID, where);
            if (e.blessingCondition is BlessingCondition.TurnTimer or BlessingCondition.EliminateCount or BlessingCondition.BoardElementCount)
                Assert.True(e.CheckElementCount >= 1, where + ": count");
            // An effect with an other type has no element part to check, but its condition has
            // already been checked above.
            if (e.otherSkillType != OtherSkillType.None) continue;
            switch (e.elementSkillType)
            {
                case ElementSkillType.CrossEliminate or ElementSkillType.SquareEliminate:
                    Assert.True(e.EliminateRange >= 1 && e.EffectCount >= 1, where + ": cross or square");
                    break;
                case ElementSkillType.ElementChange:
                    BoardId(e.BeChangeElementID, where);
                    BoardId(e.ChangeToElementID, where);
                    break;
                case ElementSkillType.ElementEliminate:
                    BoardId(e.ChangeToElementID, where);
                    break;
                case ElementSkillType.ElementAdd:
                    BoardId(e.ChangeToElementID, where);
                    Assert.True(e.ChangeElmentCount >= 1, where + ": adding none");
                    break;
            }
        }

        foreach (var skill in t.UnitSkills.AllUnitSkillInfoList)
        foreach (var e in skill.unitSkillEffectInfoList.Where(e => e.skillEffectObject == SkillEffectObject.Element))
        {
            var where = $"unit skill {skill.ID}";
            Assert.True(e.elementSkillInfo.TargetElement == -1, where + ": aims at no piece");
            // Accepts -2, -1 or a positive count; 0 and anything below -2 fail.
            Assert.True(e.elementSkillInfo.EffectElementCount is -2 or -1 or >= 1, where + ": touches no piece");
            if (e.elementSkillInfo.elementSkillType == ElementSkillType.ToBlock) Assert.True(e.elementSkillInfo.BlockHP >= 1, where + ": block without hit points");
        }
    }

    [Fact]
    public void UnitsAndTheirSkillsResolve()
    {
        var t = new ShippedTables();
        Assert.NotNull(t.Units.AllUnitInfoList.Find(u => u.UnitID == 21100));
        // Skill 0 has to exist because units without an active skill carry id 0, and the loop
        // below looks up each unit's ActiveSkillID, 0 included.
        Assert.Contains(t.UnitSkills.AllUnitSkillInfoList, s => s.ID == 0);
        foreach (var unit in t.Units.AllUnitInfoList)
        {
            var where = $"unit {unit.UnitID}";
            Assert.True(Footprints.Contains((unit.SizeX, unit.SizeY)), where + ": footprint");
            Assert.True(unit.HP > 0 && unit.AttackPoint > 0 && unit.ActInterval > 0 && unit.MoveSpeed > 0 && unit.Strength > 0, where);
            Assert.True(t.UnitSkills.AllUnitSkillInfoList.Exists(s => s.ID == unit.ActiveSkillID), where + ": active skill");
            Assert.All(unit.UnactiveSkillIDList, id => Assert.True(t.UnitSkills.AllUnitSkillInfoList.Exists(s => s.ID == id), where + ": passive " + id));
            // Works in both directions: a unit with an active skill must recover MP, and a unit
            // with skill 0 must not.
            Assert.Equal(unit.ActiveSkillID != 0, unit.RecoverMP > 0);
            // The null-forgiving lookup relies on the assertion two lines up, which has already
            // shown that each passive id exists.
            var passives = unit.UnactiveSkillIDList.SelectMany(id => t.UnitSkills.AllUnitSkillInfoList.Find(s => s.ID == id)!.unitSkillEffectInfoList);
            Assert.All(passives, e => Assert.Equal(BlessingTiming.UnitCreate, e.blessingTiming));
        }

        // Collects effects only from active skills that some unit carries, so a skill that sits in
        // the table without a user does not count as coverage.
        var used = t.Units.AllUnitInfoList.Where(u => u.ActiveSkillID != 0)
            .SelectMany(u => t.UnitSkills.AllUnitSkillInfoList.Find(s => s.ID == u.ActiveSkillID)!.unitSkillEffectInfoList).ToList();
        foreach (var type in new[] { ElementSkillType.ToLock, ElementSkillType.ToBlock, ElementSkillType.ToBlank, ElementSkillType.ToBubble, ElementSkillType.ToUseless })
            Assert.Contains(used, e => e.skillEffectObject == SkillEffectObject.Element && e.elementSkillInfo.elementSkillType == type);
        Assert.Contains(used, e => e.unitSkillInfo.unitSkillType == UnitSkillType.QuickMove);
        Assert.Contains(used, e => e.otherSkillInfo.otherSkillType == OtherSkillType.HPChange);
    }

    [Fact]
    public void StagesUnlockInOrderAndEveryReferenceResolves()
    {
        var t = new ShippedTables();
        var stages = t.Stages.AllStageInfoList;
        for (var i = 0; i < stages.Count; i++)
        {
            var stage = stages[i];
            var where = $"stage {stage.ID}";
            // Ids follow table position: the row at index 4 must be stage 5 with prerequisite 4.
            // Index 0 is stage 1 with prerequisite 0, and it alone starts unlocked.
            Assert.Equal(i + 1, stage.ID);
            Assert.Equal(i, stage.PreposeID);
            Assert.Equal(i == 0, stage.IsUnLock);
            Assert.False(stage.IsClear);
            if (i > 0) Assert.True(stage.RewardGold > stages[i - 1].RewardGold, where + ": gold grows");
            Assert.NotNull(t.Stages.GetMapInfoByID(stage.MapID));
            Assert.NotEmpty(stage.WaveInfoList);
            foreach (var wave in stage.WaveInfoList)
            {
                if (wave.IsSpecialWave)
                {
                    // A special wave takes its units from a formation, so only that reference is
                    // checked; its strength and unit list would fail the test for ordinary waves
                    // below.
                    Assert.NotNull(t.Units.GetUnitFormationByID(wave.UnitFormationID));
                    continue;
                }

                Assert.True(wave.TotalStrength > 0 && wave.UnitIDList.Count > 0, where + ": wave");
                // A listed id can stand for a set of ids that depends on the stage, so the
                // resulting ids are checked, not the listed one.
                foreach (var id in wave.UnitIDList.SelectMany(id => ContentChecker.SpawnableUnitIds(id, stage.ID)))
                {
                    var unit = t.Units.AllUnitInfoList.Find(u => u.UnitID == id);
                    Assert.True(unit is not null, $"{where}: unit {id} missing");
                    // Waves spawn at random columns, so only units one column wide are drawn there.
                    Assert.Equal(1, unit!.SizeX);
                }
            }
        }

        // Fixes which map stages 1, 2, 3, 4 and 8 use. The map test below expects particular units
        // and element ranges on some of these maps.
        Assert.Equal([101, 102, 103, 104, 108], new[] { 1, 2, 3, 4, 8 }.Select(id => t.Stages.GetStageInfoByID(id)!.MapID));
        Assert.Contains(stages, s => s.ID >= 16 && s.WaveInfoList.Count > 1);
    }

    [Fact]
    public void FormationsFitTheBoard()
    {
        var t = new ShippedTables();
        foreach (var formation in t.Units.AllUnitFormationList)
        foreach (var turn in formation.AllTurnUnitPos_IDList)
        {
            // Starts empty for each turn, so units may share a column across turns but not within
            // one.
            var covered = new HashSet<int>();
            foreach (var pair in turn)
            {
                // A pair packs the one-based column in X and the unit id in Y, both as floats,
                // hence the casts.
                var unit = t.Units.AllUnitInfoList.Find(u => u.UnitID == (int)pair.Y);
                Assert.True(unit is not null, $"formation {formation.UnitFormationID}: unit {pair.Y}");
                var column = (int)pair.X - 1;
                // The last column allowed depends on width: a unit two wide at X 7 starts at
                // column 6 and fits, while at X 8 it starts at column 7 and fails.
                Assert.InRange(column, 0, 8 - unit!.SizeX);
                // Add returns false for a column already taken, which is how an overlap shows. A
                // unit three wide at X 4 takes columns 3, 4 and 5.
                for (var x = column; x < column + unit.SizeX; x++) Assert.True(covered.Add(x), $"formation {formation.UnitFormationID} overlaps");
            }
        }

        var bossWaves = t.Stages.AllStageInfoList.Where(s => s.WaveInfoList[^1].IsSpecialWave).ToList();
        Assert.True(bossWaves.Count >= 3);
        var widths = t.BoardWidths();
        // Formation columns are checked against a width of 8, so a stage that ends in a formation
        // must use a map that wide.
        Assert.All(bossWaves, s => Assert.Equal(8, widths[s.MapID]));
    }

    [Fact]
    public void MapsFitTheirWidthAndHoldTheTutorialUnits()
    {
        var t = new ShippedTables();
        // Widths come from a real battle root and not from the map data, so the checks below
        // compare the rows with what the game would build.
        var widths = t.BoardWidths();
        Assert.Equal([2, 4, 6, 8], widths.Values.Distinct().Order());
        foreach (var map in t.Stages.AllMapInfoList)
        {
            var width = widths[map.MapID];
            var where = $"map {map.MapID}";
            // One terrain entry per cell, with eight rows: a board 4 wide needs exactly 32.
            Assert.Equal(8 * width, map.TerrainInfoList.Count);
            Assert.All(map.TerrainInfoList, g => Assert.InRange(g.ItemID, -4, 9));
            if (map.ElementIDInfoList.Count > 0)
            {
                // Counts distinct positions, so a repeated cell cannot make up for a missing one.
                // A map without an element list skips both checks.
                Assert.Equal(8 * width, map.ElementIDInfoList.Select(g => (g.PosX, g.PosY)).Distinct().Count());
                // The early maps hold fewer kinds: ids up to 3 on map 101, up to 4 on map 102 and
                // up to 5 elsewhere. 0 is accepted on all of them.
                Assert.All(map.ElementIDInfoList, g => Assert.InRange(g.ItemID, 0, map.MapID == 101 ? 3 : map.MapID == 102 ? 4 : 5));
            }

            foreach (var cell in map.UnitInfoList.Where(g => g.ItemID != 0))
            {
                var unit = t.Units.AllUnitInfoList.Find(u => u.UnitID == cell.ItemID);
                Assert.True(unit is not null, $"{where}: unit {cell.ItemID}");
                // Positions are zero-based and mark the lowest column and row of the footprint, so
                // a unit two wide on a board of 8 may start at column 6 at most.
                Assert.True(cell.PosX + unit!.SizeX <= width && cell.PosY + unit.SizeY <= 8, where + ": unit inside the board");
            }
        }

        int Units(int mapId) => t.Stages.GetMapInfoByID(mapId)!.UnitInfoList.Count(g => g.ItemID != 0);
        Assert.Equal(1, Units(101));
        Assert.True(Units(103) >= 2);
        Assert.True(Units(104) >= 1);
        Assert.Contains(t.Stages.AllMapInfoList, m => m.UnitInfoList.Exists(g => g.ItemID == 21100));
        var codes = t.Stages.AllMapInfoList.SelectMany(m => m.TerrainInfoList).Select(g => g.ItemID).ToHashSet();
        // The first argument is the required subset, so codes may hold more. The negative ones
        // decode to lock, bubble, useless and blank for -1 to -4; positive ones such as 2 decode
        // to blocks with that many hit points.
        Assert.Superset(new HashSet<int> { -1, -2, -3, -4, 1, 2, 3 }, codes);
    }

    [Fact]
    public void TheInitialSaveAndTheEconomyFitTheCatalogue()
    {
        var t = new ShippedTables();
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "Save", "InitSave.json"));
        using var save = JsonDocument.Parse(text);
        var root = save.RootElement;
        // Compares names in file order, so a key that is added, renamed or moved fails here.
        Assert.Equal(["Gold", "ElementIDList", "ElementLevelList", "StageUnlockList", "StageIsClearList"], root.EnumerateObject().Select(p => p.Name));
        var gold = root.GetProperty("Gold").GetInt32();
        Assert.Equal(BoardElements, root.GetProperty("ElementIDList").EnumerateArray().Select(e => e.GetInt32()));
        Assert.All(root.GetProperty("ElementLevelList").EnumerateArray(), e => Assert.Equal(1, e.GetInt32()));
        var unlock = root.GetProperty("StageUnlockList").EnumerateArray().Select(e => e.GetBoolean()).ToList();
        // Unlock and clear flags are applied to stages by position, so both lists need one entry
        // per stage.
        Assert.Equal(t.Stages.AllStageInfoList.Count, unlock.Count);
        Assert.Equal(unlock.Count, root.GetProperty("StageIsClearList").GetArrayLength());
        // Distinct yields the first flag first, so this demands that stage 1 is open; the next
        // line demands that no other stage is.
        Assert.Equal([true], unlock.Distinct().Take(1));
        Assert.Single(unlock, true);

        // The fire gates of stages 3 and 8 are payable from the stages before them, the whole upgrade path is not.
        var fire = t.Elements.GetElementInfoByID(221)!;
        // Level 1 is where each element starts and costs nothing here, so reaching level 3 costs
        // the UpCost of levels 2 and 3.
        int CostTo(ElementInfo e, int level) => e.elementLevelInfoList.Where(l => l.Level >= 2 && l.Level <= level).Sum(l => l.UpCost);
        // Starting gold plus one clear of each earlier stage: for stage 3 that means stages 1 and
        // 2. Passing int.MaxValue takes in all stages.
        int GoldBefore(int stage) => gold + t.Stages.AllStageInfoList.Where(s => s.ID < stage).Sum(s => s.RewardGold);
        Assert.True(CostTo(fire, fire.PassiveOneLevel) <= GoldBefore(3));
        Assert.True(CostTo(fire, fire.SkillLevel) <= GoldBefore(8));
        var everything = t.Elements.AllElementInfoList.Where(e => e.elementType == ElementType.Normal).Sum(e => CostTo(e, e.elementLevelInfoList.Count));
        Assert.True(everything > 2 * GoldBefore(int.MaxValue), "maxing every element needs replays");
    }
}
