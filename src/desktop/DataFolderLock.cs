namespace Pawlour.Desktop;

/// <summary>Keeps a second copy of the game away from a data folder. The system lets go of it even after a crash.</summary>
static class DataFolderLock
{
    const string FileName = "pawlour.lock";

    public static IDisposable Take(string folder)
    {
        try
        {
            // The lock file may be left from an earlier run, so opening it would not prove that saves can be written.
            Directory.CreateDirectory(folder);
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException($"The data folder {folder} cannot be written to.");
        }

        try
        {
            return new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException)
        {
            throw new LaunchException($"The data folder {folder} cannot be written to.");
        }
        catch (IOException)
        {
            throw new LaunchException($"Pawlour is already running on the data folder {folder}.");
        }
    }
}
