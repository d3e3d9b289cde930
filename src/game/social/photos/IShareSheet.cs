namespace Pawlour;

/// <summary>The device's own way to pass a file on to another app.</summary>
public interface IShareSheet
{
    /// <summary>Says whether anything opened.</summary>
    bool ShareFile(string path, string mimeType, string chooserTitle);

    /// <summary>Copies the picture to where the device keeps photos for good, and answers the copy's path, or null.</summary>
    string? Keep(string path);
}
