namespace Pawlour.Data;

/// <summary>A file that the content server offers.</summary>
public sealed class ManifestItemData : BaseData
{
    static readonly string[] PlayerFileEndings = ["Instance.json", "Preferences.json", ".save", ".performed", ".id", ".key"];

    /// <summary>The table's name.</summary>
    public string file = "";

    /// <summary>The file's extension.</summary>
    public string type = "";

    /// <summary>The checksum of the decrypted text.</summary>
    public string md5 = "";

    public string FullPath => $"{file}.{type}";

    /// <summary>Downloads lie beside the saves, so a name may neither leave that folder nor be one of the player's files.</summary>
    public bool HasSafeName => IsPlain(file) && IsPlain(type)
        && !PlayerFileEndings.Any(ending => FullPath.EndsWith(ending, StringComparison.OrdinalIgnoreCase));

    static bool IsPlain(string name) =>
        name is [not '.', ..] && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-' or '.');
}
