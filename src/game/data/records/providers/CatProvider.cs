namespace Pawlour.Instances;

/// <summary>The cats that the player owns or may adopt.</summary>
public sealed class CatProvider : ItemInstanceProvider<CatInstance>;
