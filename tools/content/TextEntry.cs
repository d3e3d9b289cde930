namespace Pawlour.Tools;

/// <summary>One English text and the file that holds it.</summary>
public sealed record TextEntry(string File, string Key, string Text)
{
    public override string ToString() => $"{File}, key {Key}";
}
