using System.Runtime.InteropServices;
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

        // Off the caller's thread, since it doubles the time of a save on the main thread and nothing waits for it.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        ThreadPool.UnsafeQueueUserWorkItem(FlushFolder, folder, preferLocal: false);
    }

    /// <summary>
    /// Flushes the folder of a file written here on the caller's thread, for a caller that is about to tell someone else
    /// that the file is safe: the rename of each write is then kept through a power cut.
    /// </summary>
    public static void FlushFolderOf(string path) => FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);

    /// <summary>Whether an exception is the file system saying no, for use in a catch filter.</summary>
    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>
    /// The rename lives in the folder, and until the folder reaches the disk a power cut can take the new name back.
    /// Windows has no way to flush a folder, and some file systems refuse to; the rename then stands as it is.
    /// </summary>
    static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        try
        {
            var handle = Posix.open(folder, Posix.ReadOnly);
            if (handle >= 0)
            {
                Posix.fsync(handle);
                Posix.close(handle);
            }
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A system without the C library's calls under these names has no folder to flush either.
        }
    }

    static class Posix
    {
        public const int ReadOnly = 0;

        [DllImport("libc", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc")]
        public static extern int fsync(int handle);

        [DllImport("libc")]
        public static extern int close(int handle);
    }
}
