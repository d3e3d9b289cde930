using System.Text.Json;

namespace Pawlour.Managers;

/// <summary>
/// Tells a café that was played from one that never was, as a server that lost or blanked a café sends it: such a
/// copy never takes the place of the café on this device, whatever its save number. It reads the world's text, so
/// that the backend, which keeps worlds as they came, judges them by the same rule.
/// </summary>
public static class PlayedCafe
{
    /// <summary>What a player does in a café. Sessions, screens and the welcome mail's gifts count in a new one too.</summary>
    static readonly TrackedEvent[] PlayedEvents =
    [
        TrackedEvent.CustomerInteraction, TrackedEvent.AdoptCat, TrackedEvent.CatLevelUp, TrackedEvent.ShopPurchase,
        TrackedEvent.PlaceFurniture, TrackedEvent.BasketOpened, TrackedEvent.Minigame,
    ];

    static readonly string[] EveryCafesParts =
        [nameof(WorldInstance.InventoryInstance), nameof(WorldInstance.CatInstanceDB), nameof(WorldInstance.FurnitureInstanceDB)];

    /// <summary>True for a world's text with no level gained, no star earned and nothing of play counted; false for one that does not parse.</summary>
    public static bool IsUnplayed(string world)
    {
        try
        {
            using var document = JsonDocument.Parse(world);
            return IsUnplayed(document.RootElement);
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// A world that is not even an object holds no café either, nor one without a part that every café saves, such as a
    /// level written into nothing else: this game never saves that, and it would open as a café with nothing in it.
    /// </summary>
    public static bool IsUnplayed(JsonElement world)
    {
        if (world.ValueKind != JsonValueKind.Object || EveryCafesParts.Any(part => Member(world, part).ValueKind != JsonValueKind.Object))
            return true;

        var inventory = Member(world, nameof(WorldInstance.InventoryInstance));
        if (Number(inventory, nameof(InventoryInstance.Level)) > 1 || Number(inventory, nameof(InventoryInstance.XP)) > 0)
            return false;

        var statistics = Member(Member(world, nameof(WorldInstance.PlayerStatisticsInstance)), nameof(PlayerStatisticsInstance.TrackedStatistics));
        return statistics.ValueKind != JsonValueKind.Array || statistics.EnumerateArray().All(statistic =>
            Number(statistic, nameof(TrackedStatisticInstance.EventCount)) <= 0
            || !PlayedEvents.Contains((TrackedEvent)Number(statistic, nameof(TrackedStatisticInstance.TrackedEvent))));
    }

    /// <summary>
    /// True when the first world's text has less experience than the second's: level, then experience within it. A
    /// café's experience never goes down, so such a copy cannot be a later save of the same café, whatever its number
    /// says. False when either text does not parse.
    /// </summary>
    public static bool HoldsLessExperience(string world, string than)
    {
        try
        {
            using var first = JsonDocument.Parse(world);
            using var second = JsonDocument.Parse(than);
            return Experience(first.RootElement).CompareTo(Experience(second.RootElement)) < 0;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    static (long Level, long XP) Experience(JsonElement world)
    {
        var inventory = Member(world, nameof(WorldInstance.InventoryInstance));
        return (Number(inventory, nameof(InventoryInstance.Level)), Number(inventory, nameof(InventoryInstance.XP)));
    }

    static JsonElement Member(JsonElement json, string name) =>
        json.ValueKind == JsonValueKind.Object && json.TryGetProperty(name, out var member) ? member : default;

    static long Number(JsonElement json, string name) =>
        Member(json, name) is { ValueKind: JsonValueKind.Number } number && number.TryGetInt64(out var value) ? value : 0;
}
