using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The battle side: the living units, the cells they hold, and the way they are created.</summary>
public partial class UnitManager
{
    /// <summary>Living units in creation order.</summary>
    public List<Unit> UnitList { get; } = [];

    /// <summary>Cells held by units, rebuilt from every unit's anchor after each move, spawn and death.</summary>
    public List<Vector2> UnitCoverList { get; } = [];

    /// <summary>The unit whose status panel is open, or none.</summary>
    public Unit? CurrentUnit { get; set; }

    public UnitCreateSystem? UnitCreateSystem { get; private set; }

    /// <summary>Pause after the act stage before the player's turn.</summary>
    public float UnitActTime { get; set; }

    /// <summary>The battle screen: what was there before is dropped, and a fresh creator is made.</summary>
    public void EnterMainGamePanel()
    {
        UnitList.Clear();
        UnitCoverList.Clear();
        CurrentUnit = null;
        UnitCreateSystem = new UnitCreateSystem();
        UnitCreateSystem.Init();
    }

    public void ExitMainGamePanel()
    {
        for (var i = UnitList.Count - 1; i >= 0; i--) UnitList[i].ExitMainGame();
        UnitList.Clear();
        UnitCoverList.Clear();
        CurrentUnit = null;
    }

    public void EnterMainMenuPanel() { }

    public void ExitMainMenuPanel() { }

    /// <summary>The first unit anchored exactly on <paramref name="pos"/>; other covered cells do not count.</summary>
    public Unit? GetUnitByPos(Vector2 pos) => UnitList.Find(u => u.Pos == pos);

    public void CalcUnitCoverPos()
    {
        UnitCoverList.Clear();
        foreach (var unit in UnitList)
            foreach (var cell in unit.CellsAt(unit.Pos)) UnitCoverList.Add(cell);
    }

    /// <summary>True when no unit has damage waiting to be shown and none is showing damage.</summary>
    public bool CheckAllUnitNoDamageRecord()
    {
        foreach (var unit in UnitList)
            if (unit.DamageValueList.Count > 0 || unit.IsShowingDamage) return false;
        return true;
    }

    /// <summary>Starts every unit's display run, the last unit first.</summary>
    public void UnitTakeDamage()
    {
        for (var i = UnitList.Count - 1; i >= 0; i--)
            if (i < UnitList.Count) UnitList[i].TakeDamage();
    }

    /// <summary>The first unit, in list order, that takes every hit of an elimination for the others.</summary>
    public Unit? GetGuardUnit() => UnitList.Find(u => u.unitStatus.Has(UnitSkillType.AllGuard));

    /// <summary>The first unit that takes the player's scattered, split and all-unit damage for the others.</summary>
    public Unit? GetProtectUnit() => UnitList.Find(u => u.unitStatus.Has(UnitSkillType.Protect));
}
