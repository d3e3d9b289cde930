namespace Nimbrel;

/// <summary>The kind of device that the client speaks for.</summary>
public enum DevicePlatform
{
    Android,
    IOS,
    Other,
}
