using System.Collections.Concurrent;
using System.Diagnostics;

namespace Pawlour.Desktop.Tests;

/// <summary>A program started by a test, whose output can be waited for.</summary>
sealed class ChildProcess : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    readonly Process process;
    readonly BlockingCollection<string> output = [];
    readonly ConcurrentQueue<string> errors = [];
    readonly ConcurrentQueue<string> said = [];

    /// <param name="display">The X display to give it; null for none at all.</param>
    public ChildProcess(string? display, string program, params string[] arguments)
        : this(display, new Dictionary<string, string>(), program, arguments)
    {
    }

    /// <param name="display">The X display to give it; null for none at all.</param>
    /// <param name="environment">Variables to set in its environment besides.</param>
    public ChildProcess(string? display, IReadOnlyDictionary<string, string> environment, string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        start.Environment["DISPLAY"] = display;
        start.Environment["WAYLAND_DISPLAY"] = null;
        start.Environment["ALSOFT_DRIVERS"] = "null";
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is null)
                output.CompleteAdding();
            else
            {
                said.Enqueue(line.Data);
                output.Add(line.Data);
            }
        };
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not null)
                errors.Enqueue(line.Data);
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public IReadOnlyCollection<string> Errors => errors;

    /// <summary>Every line of its standard output so far, those already taken included.</summary>
    public IReadOnlyCollection<string> Said => said;

    /// <param name="awaited">What the line should say, for the message when none comes.</param>
    public string NextLine(string awaited = "")
    {
        if (!output.TryTake(out var line, Patience))
            Assert.Fail($"{process.StartInfo.FileName} said no more{(awaited.Length > 0 ? $" about {awaited}" : "")}. {string.Join('\n', errors)}");
        return line;
    }

    public void Tell(string line)
    {
        process.StandardInput.WriteLine(line);
        process.StandardInput.Flush();
    }

    public void WaitFor(string line)
    {
        while (NextLine() != line)
            continue;
    }

    public int WaitForExit()
    {
        Assert.True(process.WaitForExit(Patience), $"{process.StartInfo.FileName} did not exit.");
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Signal(string name)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -{name} {process.Id}"]);
        kill.WaitForExit();
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
