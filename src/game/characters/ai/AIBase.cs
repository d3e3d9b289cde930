namespace Pawlour.AI;

// Pending: only what the save and the economy call.
/// <summary>Decides what a thing in the world does.</summary>
public class AIBase;
