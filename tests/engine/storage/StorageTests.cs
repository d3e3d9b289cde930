/*
 * Checks what the storage classes leave on disk: AtomicFile writes under a temporary name, renames
 * it into place and then flushes the folder, and Preferences saved by one instance are read by the
 * next. Each test has its own temporary folder, which Dispose deletes. The flush test needs Linux
 * and strace and returns early without them, so a pass elsewhere says nothing about flushing.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Tovarin.Engine.Storage;

namespace Tovarin.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("storage").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_failed_write_is_reported_and_leaves_the_old_contents()
    {
        var path = Path.Combine(folder, "save");
        AtomicFile.WriteAllText(path, "old", ownerOnly: true);
        // A folder already standing at the temporary name makes the second write fail before it
        // can touch the save.
        Directory.CreateDirectory(path + ".tmp");

        Assert.True(AtomicFile.IsFileError(Record.Exception(() => AtomicFile.WriteAllText(path, "new"))));

        Assert.Equal("old", File.ReadAllText(path));
        if (!OperatingSystem.IsWindows())
        {
            // The mode comes from the first write; the failed one did not ask for ownerOnly and
            // must not have loosened it.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        }
    }

    /// <summary>Watched from outside, by the system's call tracer, since nothing inside the process can see a flush.</summary>
    [Fact]
    public void The_folder_reaches_the_disk_after_the_rename_so_that_a_power_cut_keeps_the_new_name()
    {
        const string Tracer = "/usr/bin/strace";
        if (!OperatingSystem.IsLinux() || !File.Exists(Tracer))
        {
            return;
        }

        var (calls, probe, save) = (Path.Combine(folder, "calls"), Path.Combine(folder, "probe"), Path.Combine(folder, "save"));
        string[] options = ["-f", "-qq", "-e", "trace=openat,fsync,rename,renameat,renameat2", "-o", calls, "-p", $"{Environment.ProcessId}"];
        using var tracer = Process.Start(Tracer, options);
        var watching = Stopwatch.StartNew();
        // Attaching takes time, and calls made before it are lost. Probes are written until one
        // shows up in the log, so that the save that follows is recorded.
        while (!(File.Exists(calls) && File.ReadAllText(calls).Contains(probe, StringComparison.Ordinal)))
        {
            Assert.True(watching.Elapsed < TimeSpan.FromSeconds(30), "The tracer never took hold.");
            AtomicFile.WriteAllText(probe, "probe");
        }

        // The folder is flushed a moment later, off this thread.
        AtomicFile.WriteAllText(save, "new");
        while (!IsFolderFlushedAfterRename(File.ReadAllText(calls)) && watching.Elapsed < TimeSpan.FromSeconds(30))
        {
            Thread.Yield();
        }

        // Stopped from this process itself: a helper process of ours would be followed by the tracer and could stall with it.
        tracer.Kill();
        Assert.True(tracer.WaitForExit(TimeSpan.FromSeconds(30)), "The tracer would not stop.");
        var trace = File.ReadAllText(calls);
        Assert.True(IsFolderFlushedAfterRename(trace), trace);

        // Calls of several threads interleave, so the thread that opened the folder is followed to its next flush; the tracer pads short thread ids.
        bool IsFolderFlushedAfterRename(string trace)
        {
            // IndexOf gives -1 until the rename is logged. Max keeps the slice valid meanwhile,
            // and the check of renamed below makes the result false.
            var renamed = trace.IndexOf($"rename(\"{save}.tmp\", \"{save}\"", StringComparison.Ordinal);
            // The opening call may be logged whole or cut short as unfinished, and both forms
            // count. If thread 812 opened the folder, only a later fsync line that starts with 812
            // will do.
            var opened = Regex.Match(trace[Math.Max(renamed, 0)..], $"(?m)^(\\d+) +openat\\(AT_FDCWD, \"{Regex.Escape(folder)}\", O_RDONLY(\\)| <unfinished)");
            return renamed >= 0 && opened.Success
                && Regex.IsMatch(trace[(renamed + opened.Index)..], $"(?m)^{opened.Groups[1].Value} +fsync\\(");
        }
    }

    [Fact]
    public void Preferences_outlive_the_run()
    {
        // The first instance is disposed before the second is made, so the values must come back
        // from the folder. The 4 is the fallback for a key that was not set.
        using (var first = new Preferences(folder))
        {
            first.SetFloat("MusicVolume", 0.35f);
            first.SetInt("LowGraphicsMode", 1);
        }

        using var second = new Preferences(folder);
        Assert.Equal((0.35f, 1, 4), (second.GetFloat("MusicVolume"), second.GetInt("LowGraphicsMode"), second.GetInt("Unset", 4)));
    }

    [Fact]
    public void Preferences_are_the_players_alone()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using (var preferences = new Preferences(folder))
        {
            preferences.SetString("SavesSealed", "1");
        }

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(folder, "Preferences.json")));
    }
}
