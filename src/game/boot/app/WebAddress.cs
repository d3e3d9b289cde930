namespace Pawlour;

/// <summary>What the game will hand to the system opener: a web page, and nothing else.</summary>
public static class WebAddress
{
    /// <returns>The address in full, or null for anything but an absolute http or https address.</returns>
    public static string? Parse(string? text) =>
        Uri.TryCreate(text?.Trim(), UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address.AbsoluteUri : null;
}
