/*
 * Says from which edge a Slider fills and which way.
 */
namespace Chestlight.Engine;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
