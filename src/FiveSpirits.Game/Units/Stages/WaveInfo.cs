namespace FiveSpirits.Game;

/// <summary>One wave: a formation (special) or a strength budget drawn from a unit list.</summary>
public class WaveInfo
{
    public bool IsSpecialWave;
    public int TotalStrength;

    /// <summary>Repeated ids weight the draw.</summary>
    public List<int> UnitIDList = [];

    public int UnitFormationID;
}
