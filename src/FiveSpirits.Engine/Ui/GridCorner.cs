namespace FiveSpirits.Engine;

/// <summary>Where a grid places its first cell; rows fill from there across, then onward.</summary>
public enum GridCorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}
