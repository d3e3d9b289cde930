using System.Runtime.InteropServices;

namespace Pawlour.Desktop;

/// <summary>Tells whether a path still names the very folder that a handle was opened on, by its device and inode.</summary>
static unsafe partial class FolderIdentity
{
    const int CurrentFolder = -100;
    const int EmptyPath = 0x1000;
    const uint InodeWanted = 0x100;

    /// <summary>True also when the system cannot say, as before a kernel that answers: the game then writes as it always did.</summary>
    public static bool IsSame(SafeHandle opened, string path)
    {
        var held = Of((int)opened.DangerousGetHandle(), "", EmptyPath);
        return held is null || held == Of(CurrentFolder, path, 0);
    }

    /// <summary>The device and inode; none when the path names nothing or the system does not say.</summary>
    static (uint Major, uint Minor, ulong Inode)? Of(int descriptor, string path, int flags)
    {
        // The extended status has one layout on every Linux architecture, unlike the plain one.
        var status = stackalloc byte[256];
        if (Statx(descriptor, path, flags, InodeWanted, status) != 0 || (*(uint*)status & InodeWanted) == 0)
            return null;
        return (*(uint*)(status + 136), *(uint*)(status + 140), *(ulong*)(status + 32));
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Statx(int descriptor, string path, int flags, uint mask, byte* status);
}
