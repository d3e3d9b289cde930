namespace Pawlour.Managers;

// Pending: only what start-up calls.
/// <summary>Shows what cats and customers think.</summary>
public sealed class ThoughtBubbleManager;
