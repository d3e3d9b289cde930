namespace Nimbrel;

/// <summary>A number that every player adds to.</summary>
public record struct PublicCounter
{
    public string? counter_key { get; set; }
    public int counter_value { get; set; }
    public long created_on { get; set; }
    public int id { get; set; }
}
