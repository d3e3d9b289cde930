namespace Tovarin.Engine.Hosting;

/// <summary>Why the game cannot open, in one line that a player can act on.</summary>
public sealed class LaunchException(string message) : Exception(message);
