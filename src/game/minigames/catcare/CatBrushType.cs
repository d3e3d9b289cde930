namespace Pawlour.UI;

/// <summary>Where a cat would like its fuss today.</summary>
public enum CatBrushType
{
    NeckRub,
    BellyRub,
    HeadRub,
}
