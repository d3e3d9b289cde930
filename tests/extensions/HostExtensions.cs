using Tovarin.Engine.Hosting;

namespace Tovarin.Extensions.Tests;

static class HostExtensions
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <summary>Steps for as long as another thread takes, which no amount of game time measures.</summary>
    public static void StepUntil(this HeadlessHost host, Func<bool> condition) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            host.Step();
            return condition();
        },
        Patience));
}
