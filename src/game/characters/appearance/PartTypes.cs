namespace Pawlour;

/// <summary>The types of customer part, as the part tables spell them.</summary>
public static class PartTypes
{
    public const string Skins = "Skins";
    public const string Hairstyles = "Hairstyles";
    public const string Eyes = "Eyes";
    public const string Mouths = "Mouths";
    public const string Noses = "Noses";
    public const string Brows = "Brows";
    public const string Shirts = "Shirts";
    public const string Skirts = "Skirts";
    public const string Pants = "Pants";
    public const string Shoes = "Shoes";
    public const string Socks = "Socks";
    public const string Hats = "Hats";
    public const string Bracelets = "Bracelets";
    public const string Glasses = "Glasses";
    public const string Belts = "Belts";
    public const string Beards = "Beards";

    /// <summary>What everybody has: the shadow and the expressions.</summary>
    public const string Shared = "Shared";
}
