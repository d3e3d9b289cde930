/*
 * Checks that RegularFile reads an ordinary file as the system does, and refuses paths that could
 * block, pour out data without end or exceed the byte limit. Each test case works in its own
 * temporary folder, where small helpers build the odd path: a filled file, a link, a pipe or a
 * locked file. A helper that starts a process or holds a file open leaves it in a field, and
 * Dispose ends it before the folder is deleted.
 */
using System.Diagnostics;
using System.Text;
using Tovarin.Engine.Storage;

namespace Tovarin.Engine.Tests;

public sealed class RegularFileTests : IDisposable
{
    const int Largest = 1024;

    // Long enough for any honest read, and far shorter than a hang.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    readonly string folder = Directory.CreateTempSubdirectory("regular").FullName;
    Process? writer;
    FileStream? holder;

    public void Dispose()
    {
        // The shell may run cat as a child, so the whole tree is killed and not the shell alone.
        writer?.Kill(entireProcessTree: true);
        writer?.Dispose();
        holder?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_plain_file_reads_as_the_system_reads_it_through_a_link_too()
    {
        var path = Path.Combine(folder, "save");
        // The byte order mark tells both readers that this is UTF-16, and the exact text expected
        // below shows that the mark itself is dropped.
        File.WriteAllBytes(path, [.. Encoding.Unicode.Preamble, .. Encoding.Unicode.GetBytes("{\"SC\":70}")]);
        File.CreateSymbolicLink(Path.Combine(folder, "link"), path);

        Assert.Equal(File.ReadAllText(path), RegularFile.ReadAllText(Path.Combine(folder, "link"), Largest));
        Assert.Equal("{\"SC\":70}", RegularFile.ReadAllText(path, Largest));
        // The limit is inclusive: 1024 bytes are read here, while the theory below has 1025
        // refused.
        Assert.Equal(Largest, RegularFile.ReadAllBytes(Fill("full", Largest), Largest).Length);
        var missing = Path.Combine(folder, "gone");
        Assert.IsType<FileNotFoundException>(Record.Exception(() => RegularFile.ReadAllBytes(missing, Largest)));
    }

    [Theory]
    [InlineData("a pipe nobody writes into", "pipe")]
    [InlineData("a pipe that pours out zeros", "pipe")]
    [InlineData("/dev/zero", "device")]
    [InlineData("a link to /dev/urandom", "device")]
    [InlineData("a folder", "folder")]
    [InlineData("a file one byte too long", "larger than 1024 bytes")]
    [InlineData("a file that another holds alone", "in use")]
    public async Task Anything_but_a_plain_file_of_a_fair_size_is_refused_at_once(string what, string reason)
    {
        if (!OperatingSystem.IsLinux())
            return;

        var path = what switch
        {
            "/dev/zero" => what,
            "a link to /dev/urandom" => Link("/dev/urandom"),
            "a folder" => Directory.CreateDirectory(Path.Combine(folder, "folder")).FullName,
            "a file one byte too long" => Fill("long", Largest + 1),
            "a file that another holds alone" => Hold(Fill("held", 1)),
            _ => Pipe(pours: what.Contains("zeros", StringComparison.Ordinal)),
        };

        // Opening a pipe with no writer can block for good, so the read runs on a pool thread and
        // the test waits for whichever ends first, the read or the delay.
        var read = Task.Run(() => Record.Exception(() => RegularFile.ReadAllBytes(path, Largest)));
        Assert.True(await Task.WhenAny(read, Task.Delay(Patience)) == read, $"Reading {what} hangs.");
        var error = Assert.IsAssignableFrom<IOException>(await read);
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);

        // Only a busy file may read later, so only that one is not refused for good.
        Assert.Equal(reason != "in use", error is RefusedFileException);
    }

    string Fill(string name, int length)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, new byte[length]);
        return path;
    }

    string Hold(string path)
    {
        holder = File.Open(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        return path;
    }

    string Link(string target)
    {
        var path = Path.Combine(folder, "link");
        File.CreateSymbolicLink(path, target);
        return path;
    }

    string Pipe(bool pours)
    {
        var path = Path.Combine(folder, "pipe");
        using (var make = Process.Start("mkfifo", [path]))
            make.WaitForExit();
        // Not waited for: the shell stays blocked in opening the pipe until a reader opens the
        // other end.
        if (pours)
            writer = Process.Start("sh", ["-c", $"cat /dev/zero > '{path}'"]);

        return path;
    }
}
