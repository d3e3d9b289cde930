namespace Pawlour.StandIns;

/// <summary>
/// On a desktop the game may always write to its own folder, to share a photo is to be shown where it is, and to keep one
/// is to copy it among the user's pictures.
/// </summary>
/// <param name="album">Where kept photos go; the user's pictures folder when none is given.</param>
public sealed class DesktopPhotos(ISystemOpener opener, string? album = null) : IShareSheet, IStoragePermission
{
    readonly string album = album ?? Path.Combine(PicturesFolder(), "Pawlour");

    public bool ShareFile(string path, string mimeType, string chooserTitle) => opener.OpenFolder(Path.GetDirectoryName(path)!);

    /// <summary>A copy under a name of its own, which no later photo takes; a half-written one never bears that name.</summary>
    public string? Keep(string path)
    {
        try
        {
            Directory.CreateDirectory(album);
            var copy = Enumerable.Range(1, int.MaxValue - 1)
                .Select(number => Path.Combine(album, $"Pawlour photo {number}.png"))
                .First(name => !File.Exists(name));
            var part = copy + ".part";
            File.Copy(path, part, overwrite: true);
            File.Move(part, copy, overwrite: false);
            return copy;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not keep a copy of {path} in {album}: {error.Message}");
            return null;
        }
    }

    public void Request(Action<bool> onAnswer) => onAnswer(true);

    public void OpenAppSettings() => Log.Warning("A desktop has no permissions page to open.");

    static string PicturesFolder() => Environment.GetFolderPath(Environment.SpecialFolder.MyPictures) is { Length: > 0 } pictures
        ? pictures
        : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");
}
