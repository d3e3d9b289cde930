using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Tovarin.Engine.Storage;

/// <summary>
/// Reads the files that a player, or anyone, can put where the game looks: plain files only, up to a size,
/// and without ever waiting on a pipe or a device, so that no such file can hang the game or fill its memory.
/// </summary>
public static partial class RegularFile
{
    const int Megabyte = 1 << 20;
    const int Chunk = 1 << 16;

    /// <summary>Reads text as <see cref="File.ReadAllText(string)"/> does, its byte order mark included.</summary>
    /// <exception cref="IOException">As for <see cref="ReadAllBytes"/>.</exception>
    public static string ReadAllText(string path, long largest) => DecodeText(ReadAllBytes(path, largest));

    /// <summary>Decodes a file's bytes as <see cref="File.ReadAllText(string)"/> would.</summary>
    public static string DecodeText(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <exception cref="RefusedFileException">The file is not a plain file, or holds more than <paramref name="largest"/> bytes.</exception>
    /// <exception cref="IOException">The file is missing, or cannot be read just now.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static byte[] ReadAllBytes(string path, long largest)
    {
        using var handle = Open(path);
        var length = RandomAccess.GetLength(handle);
        if (length > largest)
            throw TooLarge(path, largest);

        // The file may still be growing, so the length is only a first guess.
        var contents = new MemoryStream((int)length);
        var chunk = new byte[Chunk];
        int read;
        while ((read = RandomAccess.Read(handle, chunk, contents.Length)) > 0)
        {
            if (contents.Length + read > largest)
                throw TooLarge(path, largest);
            contents.Write(chunk, 0, read);
        }

        return contents.ToArray();
    }

    static RefusedFileException TooLarge(string path, long largest) =>
        new($"{path} is larger than {(largest >= Megabyte ? $"{largest / Megabyte} MB" : $"{largest} bytes")}.");

    static SafeFileHandle Open(string path)
    {
        if (!OperatingSystem.IsLinux())
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);

        // Looked at before opening, since opening a device can already do something, and again after, in case it changed between.
        RequirePlainFile(path, Linux.StatPath(path));
        var handle = Linux.OpenWithoutWaiting(path);
        try
        {
            RequirePlainFile(path, Linux.StatOpen(handle, path));
            Linux.ShareLock(handle, path);
            return handle;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    static void RequirePlainFile(string path, Linux.FileType type)
    {
        if (type != Linux.FileType.Regular)
            throw new RefusedFileException($"{path} is {Linux.Describe(type)}, not a file that can be read.");
    }

    /// <summary>The calls that let a pipe be refused without waiting for someone to write into it.</summary>
    static partial class Linux
    {
        public enum FileType
        {
            Pipe = 0x1000,
            CharacterDevice = 0x2000,
            Folder = 0x4000,
            BlockDevice = 0x6000,
            Regular = 0x8000,
            Link = 0xA000,
            Socket = 0xC000,
        }

        const string Library = "libc";
        const int ReadOnly = 0;
        const int NoControllingTerminal = 0x100;
        const int NonBlocking = 0x800;
        const int CloseOnExec = 0x80000;
        const int CurrentFolder = -100;
        const int EmptyPath = 0x1000;
        const uint WantType = 0x1;
        const int TypeMask = 0xF000;

        // Where the mode lies in the kernel's status record, which is laid out alike on every architecture.
        const int ModeOffset = 28;
        const int StatusSize = 256;

        const int SharedLock = 1;
        const int WithoutWaiting = 4;

        const int NoSuchFile = 2;
        const int WouldWait = 11;
        const int NotPermitted = 1;
        const int AccessDenied = 13;

        public static string Describe(FileType type) => type switch
        {
            FileType.Pipe => "a pipe",
            FileType.CharacterDevice or FileType.BlockDevice => "a device",
            FileType.Folder => "a folder",
            FileType.Socket => "a socket",
            _ => "not a plain file",
        };

        public static FileType StatPath(string path)
        {
            var status = new byte[StatusSize];
            if (Statx(CurrentFolder, path, 0, WantType, status) != 0)
                throw Failure(path);
            return TypeOf(status);
        }

        public static FileType StatOpen(SafeFileHandle handle, string path)
        {
            var status = new byte[StatusSize];
            if (Statx((int)handle.DangerousGetHandle(), "", EmptyPath, WantType, status) != 0)
                throw Failure(path);
            return TypeOf(status);
        }

        public static SafeFileHandle OpenWithoutWaiting(string path)
        {
            var descriptor = OpenFile(path, ReadOnly | NonBlocking | NoControllingTerminal | CloseOnExec);
            if (descriptor < 0)
                throw Failure(path);
            return new SafeFileHandle(descriptor, ownsHandle: true);
        }

        /// <summary>Takes the lock that the runtime's own readers take, so that a file that another holds alone stays busy.</summary>
        public static void ShareLock(SafeFileHandle handle, string path)
        {
            if (Flock((int)handle.DangerousGetHandle(), SharedLock | WithoutWaiting) == 0)
                return;
            if (Marshal.GetLastPInvokeError() == WouldWait)
                throw new IOException($"{path} is in use by another program.");
            throw Failure(path);
        }

        static FileType TypeOf(byte[] status) => (FileType)(BitConverter.ToUInt16(status, ModeOffset) & TypeMask);

        static Exception Failure(string path)
        {
            var error = Marshal.GetLastPInvokeError();
            var message = $"{path}: {Marshal.GetPInvokeErrorMessage(error)}";
            return error switch
            {
                NoSuchFile => new FileNotFoundException(message, path),
                NotPermitted or AccessDenied => new UnauthorizedAccessException(message),
                _ => new IOException(message),
            };
        }

        [LibraryImport(Library, EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
        private static partial int OpenFile(string path, int flags);

        [LibraryImport(Library, EntryPoint = "flock", SetLastError = true)]
        private static partial int Flock(int descriptor, int operation);

        [LibraryImport(Library, EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
        private static partial int Statx(int folder, string path, int flags, uint mask, [Out] byte[] status);
    }
}
