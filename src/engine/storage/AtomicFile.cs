using System.Text;

namespace Tovarin.Engine.Storage;

/// <summary>Writes files so that a crash or a full disk leaves either the old contents or the new, never a part.</summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string text, bool ownerOnly = false) =>
        WriteAllBytes(path, Encoding.UTF8.GetBytes(text), ownerOnly);

    /// <summary>Creates the folder if need be. Throws what <see cref="IsFileError"/> recognises when it cannot write.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        var options = new FileStreamOptions
        {
            Mode = FileMode.CreateNew,
            Access = FileAccess.Write,
            BufferSize = 0,
        };
        if (ownerOnly && !OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        // A leftover from a crash would keep its old permissions.
        File.Delete(temporary);
        try
        {
            using (var stream = new FileStream(temporary, options))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (IsFileError(error))
        {
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>Whether an exception is the file system saying no, for use in a catch filter.</summary>
    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;
}
