namespace Pawlour.Tools;

/// <summary>
/// Where a value handed to one argument of a call ends up looked up: the path, with <see cref="Hole"/> where the value goes,
/// the component asked of the part, whether under the caller's own node, and the helper that it passes through.
/// </summary>
public sealed record PartReach(string Path, string Type, bool IsOwn, string? Via)
{
    public const string Hole = "{0}";

    public string PathOf(string value) => Path.Replace(Hole, value, StringComparison.Ordinal);
}
