namespace Pawlour.Navigation;

// Pending: only what start-up calls.
/// <summary>The cells of one map.</summary>
public sealed class NavigationGrid : Component;
