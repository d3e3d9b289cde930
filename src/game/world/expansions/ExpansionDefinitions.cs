namespace Pawlour.Behaviours;

// Pending: only what start-up calls.
/// <summary>The areas that one map grows by.</summary>
public sealed class ExpansionDefinitions : Component;
