namespace Tovarin.Engine.UI;

/// <summary>The sides of a rectangle that follow its contents.</summary>
[Flags]
public enum Fit
{
    None = 0,
    Width = 1,
    Height = 2,
    Both = Width | Height,
}
