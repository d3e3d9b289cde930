using System.Diagnostics;

namespace Tovarin.Extensions;

/// <summary>Logs how long its <c>using</c> block took.</summary>
public sealed class PerfTimer(string text) : IDisposable
{
    readonly Stopwatch _stopwatch = Stopwatch.StartNew();

    public void Dispose() => Log.Info($"<color=red>Profiled {text}: {_stopwatch.ElapsedMilliseconds:0.00}ms</color>");
}
