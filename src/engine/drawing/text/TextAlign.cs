namespace Tovarin.Engine.Drawing;

/// <summary>Where each line sits across its box.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}
