namespace Tovarin.Engine;

/// <summary>The read-only files that come with the game. Paths use "/" and start inside the content folder.</summary>
public static class Content
{
    /// <summary>Beside the executable when published; further up when run from the source tree.</summary>
    public static string Root { get; } = FindRoot();

    public static string FullPath(string path) => Path.Combine(Root, path);

    public static bool Exists(string path) => File.Exists(FullPath(path));

    /// <summary>The file's text, or null when there is no such file.</summary>
    public static string? ReadText(string path) => Exists(path) ? File.ReadAllText(FullPath(path)) : null;

    /// <summary>The paths of the files in and below a folder, in order.</summary>
    public static IReadOnlyList<string> Files(string folder, string pattern = "*") => Directory.Exists(FullPath(folder))
        ? [.. Directory.EnumerateFiles(FullPath(folder), pattern, SearchOption.AllDirectories).Select(Relative).Order(StringComparer.Ordinal)]
        : [];

    static string Relative(string file) => Path.GetRelativePath(Root, file).Replace('\\', '/');

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(candidate))
                return candidate;
        }

        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
