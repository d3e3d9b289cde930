namespace Pawlour.Data;

/// <summary>What a customer does for a living.</summary>
public sealed class OccupationData : BaseData
{
    public string Occupation = "";

    /// <summary>Whether the occupation is a text key, or shown as it stands.</summary>
    public bool ShouldLocalise;
}
