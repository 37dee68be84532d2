/*
 * Slider writes an Image's fill amount only for Filled; other types get anchors.
 */
namespace FiveSpirits.Engine;

public enum ImageType
{
    Simple,
    Sliced,
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}
