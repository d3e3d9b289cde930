namespace Nimbrel;

/// <summary>A user's record for this game; an id of 0 means that there is none.</summary>
public sealed class UserGame<TPublicData>
{
    public uint created_on { get; set; }
    public uint id { get; set; }
    public bool maintenance { get; set; }
    public TPublicData? @public { get; set; }
    public bool reset { get; set; }
    public string? sponsor_parent_id { get; set; }
    public uint updated_on { get; set; }
    public bool gdpr_acceptance { get; set; }
    public uint save_seq { get; set; }
}
