using System.Runtime.InteropServices;

namespace Pawlour.Desktop;

/// <summary>
/// Keeps a second copy of the game away from a data folder. The system holds the locks for as long as the process
/// lives, and lets go of them even after a crash.
/// </summary>
static partial class DataFolderLock
{
    const string FileName = "pawlour.lock";
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <param name="tries">
    /// How many times to try the folder's lock a fiftieth of a second apart: a lock let go a moment ago can still be held
    /// by a process this one was forking then, until that process starts its own program and so closes what it was
    /// handed. One for a game asking again while it plays, which must not wait.
    /// </param>
    public static Held Take(string folder, int tries = 10)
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

        // On Linux a lock file can be deleted under a running game, and the next one would lock a new file of that name,
        // so the folder itself is locked as well. Windows refuses to delete a file that is open without sharing.
        var folderLock = OperatingSystem.IsLinux() ? LockFolder(folder, tries) : null;
        try
        {
            var fileLock = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            KeepToOwner(fileLock);
            return new Held(folder, fileLock, folderLock);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            folderLock?.Dispose();
            throw error is IOException
                ? new LaunchException($"Pawlour is already running on the data folder {folder}.")
                : new LaunchException($"The data folder {folder} cannot be written to.");
        }
    }

    /// <summary>
    /// Like the player's other files the lock is theirs alone, new or left open to others by an older run; it holds
    /// nothing, so a disk that keeps no such modes still lets the game start.
    /// </summary>
    static void KeepToOwner(FileStream file)
    {
        try
        {
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(file.SafeFileHandle, OwnerOnly);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The lock is taken before the game's log is there.
            Console.Error.WriteLine($"The lock file {file.Name} stays readable by others: {error.Message}");
        }
    }

    static SafeHandle LockFolder(string folder, int tries)
    {
        const int ReadOnly = 0;
        const int CloseOnExec = 0x80000;
        const int Exclusive = 2;
        const int WithoutWaiting = 4;
        const int WouldWait = 11;

        var descriptor = Open(folder, ReadOnly | CloseOnExec);
        if (descriptor < 0)
            throw new LaunchException($"The data folder {folder} cannot be written to.");

        var handle = new Microsoft.Win32.SafeHandles.SafeFileHandle(descriptor, ownsHandle: true);
        var error = 0;
        for (var attempt = 0; attempt < tries; attempt++)
        {
            if (attempt > 0)
                Thread.Sleep(20);

            if (Flock(descriptor, Exclusive | WithoutWaiting) == 0)
                return handle;

            error = Marshal.GetLastPInvokeError();
            if (error != WouldWait)
                break;
        }

        handle.Dispose();
        throw error == WouldWait
            ? new LaunchException($"Pawlour is already running on the data folder {folder}.")
            : new LaunchException($"The data folder {folder} cannot be locked: {Marshal.GetPInvokeErrorMessage(error)}");
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int descriptor, int operation);

    /// <summary>
    /// The locks on one folder. A folder moved away keeps its locks with it, so a copy of it put at its path is free to
    /// a second game; before the game writes there it asks whether the folder at the path is still the one it holds.
    /// </summary>
    public sealed class Held(string folder, FileStream fileLock, SafeHandle? folderLock) : IDisposable
    {
        readonly Lock gate = new();
        (FileStream? File, SafeHandle? Folder) locks = (fileLock, folderLock);

        /// <summary>What the game is given to ask with; the game never lets go of the locks itself.</summary>
        public IDataFolderHold Hold => new Asker(this);

        /// <summary>
        /// Only where the folder itself is locked: elsewhere the lock file is all there is, and a folder with a file held
        /// open in it is not moved on Windows.
        /// </summary>
        DataFolderStanding Check()
        {
            lock (gate)
            {
                if (locks.Folder is not { } held || FolderIdentity.IsSame(held, folder))
                    return DataFolderStanding.Held;

                Held taken;
                try
                {
                    taken = Take(folder, tries: 1);
                }
                catch (LaunchException)
                {
                    return DataFolderStanding.Lost;
                }

                // The folder that went away is no longer this game's to keep others from.
                Release();
                (locks, taken.locks) = (taken.locks, (null, null));
                return DataFolderStanding.HeldAnew;
            }
        }

        public void Dispose()
        {
            lock (gate)
                Release();
        }

        void Release()
        {
            locks.File?.Dispose();
            locks.Folder?.Dispose();
        }

        sealed class Asker(Held held) : IDataFolderHold
        {
            public DataFolderStanding Check() => held.Check();
        }
    }
}
