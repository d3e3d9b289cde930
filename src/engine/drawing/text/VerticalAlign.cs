namespace Tovarin.Engine.Drawing;

/// <summary>Where a block of lines sits in the height of its box.</summary>
public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
