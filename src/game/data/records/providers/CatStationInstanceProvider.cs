namespace Pawlour.Instances;

/// <summary>The lounge's stations.</summary>
public sealed class CatStationInstanceProvider : ItemInstanceProvider<CatStationInstance>;
