namespace Pawlour.Data;

/// <summary>What the server may show of a cloud save to others.</summary>
public sealed class PawlourPublicData
{
    public long level;
}
