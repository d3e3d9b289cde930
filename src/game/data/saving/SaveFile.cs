namespace Pawlour.Managers;

/// <summary>What was found in one save file.</summary>
/// <param name="Text">Its text, when it reads as a world fit to open; none otherwise.</param>
/// <param name="Trouble">Why it is not sound, in a sentence; none when it is.</param>
/// <param name="IsDamaged">It was read, and is not what this game or an older one saved, so another may take its place.</param>
sealed record SaveFile(string Path, byte[]? Bytes, string? Text, string? Trouble, bool IsDamaged, SaveSealState Seal)
{
    /// <summary>It is not a plain file, or is larger than any save, and was not read at all.</summary>
    public bool IsRefused { get; init; }
}
