namespace Pawlour;

/// <summary>A tab of the furniture inventory.</summary>
public enum FurnitureTab
{
    None = 0,
    Functional = 1,
    Decoration = 2,
    Wall = 3,
    /// <summary>Rugs.</summary>
    Floor = 4,

    /// <summary>Wallpapers and the views from the windows.</summary>
    Environment = 5,

    /// <summary>The floors and entrance floors that cover the whole room.</summary>
    Flooring = 6,
}
