namespace Emberwick.Managers;

/// <summary>How texels are blended when a picture changes size.</summary>
public enum FilterMode
{
    Point = 0,
    Bilinear = 1,
    Trilinear = 2,
}
