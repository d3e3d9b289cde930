namespace Tovarin.Engine.Drawing;

/// <summary>How a partly filled sprite grows. The two round ones start at the top.</summary>
public enum FillMethod
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
    Clockwise,
    CounterClockwise,
}
