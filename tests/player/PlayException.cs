namespace Pawlour.Testing;

/// <summary>The game did not let the player do what the story says, or logged a fault.</summary>
public sealed class PlayException(string message) : Exception(message);
