/*
 * Holds the counters by key; looking up an unknown key, or having a null dictionary, gives 0.
 */
namespace Nimbrel;

/// <summary>Every public counter, by key.</summary>
public sealed class PublicCountersListData : ReturnedData
{
    public bool success { get; set; }
    public string? message { get; set; }
    public Dictionary<string, PublicCounter>? counters { get; set; } = [];

    public int GetCounterValue(string key) => counters?.GetValueOrDefault(key).counter_value ?? 0;
}
