namespace Nimbrel;

/// <summary>A save was asked for before the player had a game record.</summary>
public sealed class PlayerIDInvalidException(string? message = null, Exception? inner = null) : Exception(message, inner);
