namespace Pawlour;

/// <summary>The device's own way to pass a file on to another app.</summary>
public interface IShareSheet
{
    /// <summary>Says whether anything opened.</summary>
    bool ShareFile(string path, string mimeType, string chooserTitle);
}
