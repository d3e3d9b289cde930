namespace Pawlour.Managers;

// Pending: only what start-up calls.
/// <summary>Keeps the news.</summary>
public sealed class NewsManager;
