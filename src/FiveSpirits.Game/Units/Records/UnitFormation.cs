using System.Numerics;

namespace FiveSpirits.Game;

/// <summary>
/// Fixed placements of a special wave: turn k holds the (column counted from 1, unit id) pairs
/// spawned on the wave's k-th spawning turn.
/// </summary>
public class UnitFormation
{
    public int UnitFormationID;
    public List<List<Vector2>> AllTurnUnitPos_IDList = [];
}
