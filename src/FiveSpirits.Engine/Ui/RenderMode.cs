/*
 * Separates two screen-space modes from world space; ScreenSpaceOverlay is the zero default.
 */
namespace FiveSpirits.Engine;

public enum RenderMode
{
    ScreenSpaceOverlay,
    ScreenSpaceCamera,
    WorldSpace,
}
