namespace Pawlour;

/// <summary>A short idle act of a cat.</summary>
public enum MiniInteraction
{
    CatCry = 0,
    CatAfraid = 1,
    CatStretch = 2,
    CatKnead = 3,
    PostScratch = 4,
}
