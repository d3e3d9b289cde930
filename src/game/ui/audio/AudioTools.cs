namespace Pawlour.Managers;

/// <summary>Helpers for callers that keep hold of a sound.</summary>
public static class AudioTools
{
    public static string NewGUID() => Convert.ToBase64String(Guid.NewGuid().ToByteArray()).TrimEnd('=');
}
