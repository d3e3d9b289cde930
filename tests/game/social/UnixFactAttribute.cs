namespace Pawlour.Tests.Social;

/// <summary>A test that runs a shell script, for which Windows has no shell.</summary>
sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute() => Skip = OperatingSystem.IsWindows() ? "It needs a Unix shell." : null;
}
