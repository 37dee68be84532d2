using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>Creates the battle's units from the unit template and places them on the board.</summary>
public sealed class UnitCreateSystem
{
    public UnitManager? UnitManager { get; private set; }

    public Node? UnitHolder { get; private set; }

    public StageInfo? CurrentStageInfo { get; private set; }

    public void Init()
    {
        var root = GameManager.Instance;
        UnitManager = root?.unitManager;
        UnitHolder = GameController.Instance?.UnitHolder;
        CurrentStageInfo = root?.stageManager.CurrentStageInfo;
    }

    /// <summary>
    /// A unit from <paramref name="unitInfo"/> (the caller's own copy of a catalogue row), listed at
    /// once; null when the template cannot be built. <paramref name="eventid"/> is not used.
    /// </summary>
    public Unit? CreateUnitWithInfo(UnitInfo unitInfo, int eventid)
    {
        var root = GameManager.Instance;
        var holder = UnitHolder is { IsDestroyed: false } h ? h : GameController.Instance?.UnitHolder;
        if (root is null || holder is null) return null;
        var node = root.CreateItemInParent(ConstString.PrefabsUnitPath, holder);
        if (node?.GetComponent<Unit>() is not { } unit) return null;
        unit.Init(unitInfo);
        root.unitManager.UnitList.Add(unit);
        if (GameController.Instance?.eliminateManager is { } board) board.Stats.UnitsSpawned++;
        return unit;
    }

    /// <summary>
    /// Puts a created unit on its cell, refreshes the cover, then applies its passive skills: they
    /// aim at the board around the unit, so it must stand where it belongs first.
    /// </summary>
    public static void PlaceUnit(Unit unit, Vector2 anchor)
    {
        unit.SetPos(anchor);
        var root = GameManager.Instance;
        root?.unitManager.CalcUnitCoverPos();
        root?.unitSkillManager.UsePassiveSkill(unit);
        GameController.Instance?.eliminateManager?.CalcUnitIsOverElement();
    }

    /// <summary>A fresh copy of the catalogue row <paramref name="id"/>, or null (logged by the catalogue).</summary>
    public static UnitInfo? CopyOf(int id) =>
        GameManager.Instance?.unitManager.GetUnitInfoByID(id) is { } info ? CopyClass.DeepCopyWithBinarySerialize(info) : null;
}
