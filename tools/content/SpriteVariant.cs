namespace Pawlour.Tools;

/// <summary>A sprite that is another drawing in a palette of its own.</summary>
public sealed record SpriteVariant(string File, string Name, string Drawing)
{
    public override string ToString() => $"{File}, variant {Name}";
}
