namespace Pawlour.Tools;

/// <summary>
/// A name in the game's code that reaches a look-up of a part by its path: written in the look-up itself, handed to a
/// helper that looks its parameter up, or one of a list of names that a loop looks up in turn.
/// </summary>
/// <param name="Name">The literal as it is written.</param>
/// <param name="Path">What is looked up: the literal, with whatever the helper puts round it.</param>
/// <param name="Type">The component asked of the part, or empty.</param>
/// <param name="IsOwn">Whether the part is looked up under the component's own node, whose layout can be built.</param>
/// <param name="Via">The helper or the list that it goes through; null when the look-up names it itself.</param>
public sealed record PartLookUp(CodeLiteral Name, string Path, string Type, bool IsOwn, string? Via);
