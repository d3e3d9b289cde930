namespace Nimbrel;

/// <summary>The service's time and data version.</summary>
public sealed class SessionData : ReturnedData
{
    public uint time { get; set; }
    public int version { get; set; }
}
