namespace Pawlour.Tools;

/// <summary>
/// A method of the game's that looks up the part named by one of its parameters, or hands it on to another that does.
/// </summary>
/// <param name="IsShared">Whether subclasses elsewhere call it too, as they do a protected method of a base class.</param>
public sealed record LookUpHelper(string File, string Method, bool IsShared, int Index, PartReach Reach);
