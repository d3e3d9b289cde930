using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Pawlour.Desktop.Tests;

public sealed partial class FreedMemoryTests
{
    public const string Command = "count-heaps";
    const int Workers = 12;
    static readonly TimeSpan ReturnPatience = TimeSpan.FromSeconds(10);

    static readonly string ProbeProgram = typeof(Probe).Assembly.Location;

    /// <summary>
    /// In a process of its own, as the game starts: once the C library has settled how many heaps it may make, it never
    /// asks again.
    /// </summary>
    [LinuxFact]
    public void Workers_that_allocate_all_at_once_share_the_heaps_there_are_instead_of_each_making_one()
    {
        using var child = new ChildProcess(null, "dotnet", ProbeProgram, Command);
        var (before, during) = child.NextLine("the heaps").Split(' ') is [var first, var second] ? (int.Parse(first), int.Parse(second)) : (0, 0);

        Assert.InRange(before, 1, int.MaxValue);
        Assert.True(during <= Math.Max(before, 2), $"{Workers} workers took the C library from {before} heaps to {during}.");
    }

    /// <summary>
    /// The last of a burst of new art usually finishes just after memory was returned for the art before it; what it left
    /// behind must still be returned, a little later, and not wait for the next art, which may never come.
    /// </summary>
    [LinuxFact]
    public void Memory_freed_just_after_it_was_last_returned_is_returned_once_the_pause_between_returns_is_over()
    {
        var before = FreedMemory.Returns;
        FreedMemory.Return();
        Assert.True(SpinWait.SpinUntil(() => FreedMemory.Returns > before, ReturnPatience), "Nothing was returned.");

        FreedMemory.Return();
        Assert.True(SpinWait.SpinUntil(() => FreedMemory.Returns > before + 1, ReturnPatience),
            "What was freed just after the last return was never returned.");
    }

    /// <summary>Prints how many heaps the C library has before and while a dozen workers allocate at the same time.</summary>
    public static int CountHeaps()
    {
        FreedMemory.ShareHeaps();
        var before = Heaps();

        using var allocated = new Barrier(Workers + 1);
        using var counted = new ManualResetEventSlim();
        var workers = Enumerable.Range(0, Workers).Select(_ => new Thread(() =>
        {
            var block = Marshal.AllocHGlobal(64);
            allocated.SignalAndWait();
            counted.Wait();
            Marshal.FreeHGlobal(block);
        })).ToList();
        workers.ForEach(worker => worker.Start());
        allocated.SignalAndWait();
        var during = Heaps();
        counted.Set();
        workers.ForEach(worker => worker.Join());

        Console.WriteLine($"{before} {during}");
        return 0;
    }

    /// <summary>How many heaps the C library has, by its own report of them.</summary>
    static int Heaps()
    {
        var file = OpenMemoryStream(out var text, out _);
        ReportHeaps(0, file);
        CloseFile(file);
        try
        {
            return HeapLine().Count(Marshal.PtrToStringUTF8(text)!);
        }
        finally
        {
            Marshal.FreeHGlobal(text);
        }
    }

    [GeneratedRegex("<heap nr=")]
    private static partial Regex HeapLine();

    [LibraryImport("libc.so.6", EntryPoint = "open_memstream")]
    private static partial nint OpenMemoryStream(out nint text, out nuint length);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_info")]
    private static partial int ReportHeaps(int options, nint file);

    [LibraryImport("libc.so.6", EntryPoint = "fclose")]
    private static partial int CloseFile(nint file);
}
