namespace Pawlour.Behaviours;

/// <summary>The stretch of a map that one row of the expansion table unlocks.</summary>
public sealed record ExpansionArea(string ID, Rect Area);
