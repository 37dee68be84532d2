/*
 * Slider derives its axis and whether to mirror fractions from this.
 */
namespace FiveSpirits.Engine;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
