namespace Pawlour.StandIns;

/// <summary>On a desktop the game may always write to its own folder, and to share a photo is to be shown where it is.</summary>
public sealed class DesktopPhotos(ISystemOpener opener) : IShareSheet, IStoragePermission
{
    public bool ShareFile(string path, string mimeType, string chooserTitle) => opener.OpenFolder(Path.GetDirectoryName(path)!);

    public void Request(Action<bool> onAnswer) => onAnswer(true);

    public void OpenAppSettings() => Log.Warning("A desktop has no permissions page to open.");
}
