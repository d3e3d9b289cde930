using System.Text.Json;

namespace Pawlour.Managers;

/// <summary>Knows which of the server's stories are new to the player, and pays each story's reward once.</summary>
public sealed class NewsManager : IGameStartable
{
    const int MinPlayerLevel = 3;

    [Inject] readonly DataManager data = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly TimeManager clock = null!;
    [Inject] readonly ItemManager items = null!;
    [Inject] readonly PersistenceManager persistence = null!;
    [Inject] readonly StartableManager startables = null!;

    public event Action<bool>? OnNewNewsStoryFound;
    public event Action<bool>? OnNewsStoryEnable;

    public bool IsEnableNews { get; private set; }
    public bool HasNewNews { get; private set; }
    public bool HasRewardToClaim { get; set; }

    NewsTrackerInstance Tracker => world.WorldInstance.NewsTrackerInstance;

    /// <summary>In UTC, like the game's clock; only the date on a story's card is local.</summary>
    public static DateTime ActivationOf(NewsItem story) => TimeManager.GetDateTimeFromUnixTimestamp(story.activeOn);

    /// <summary>The gift strings of a story's reward data; none when that is missing or malformed.</summary>
    public static List<string> GetRewardList(string? rewardData)
    {
        if (string.IsNullOrEmpty(rewardData))
            return [];

        try
        {
            using var json = JsonDocument.Parse(rewardData);
            return [.. json.RootElement.GetProperty("Rewards").EnumerateArray().Select(gift => gift.GetString()).OfType<string>()];
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            Log.Info($"Reward{rewardData} didn't have valid reward list");
            return [];
        }
    }

    public void GameStarted()
    {
        HandlePlayerLevelUp(world.GetInventory().Level);
        if (IsEnableNews)
            CheckForNewNews();
    }

    public void HandlePlayerLevelUp(float playerLevel)
    {
        if (IsEnableNews)
            return;

        IsEnableNews = playerLevel >= MinPlayerLevel;
        CheckForNewRewards();
        OnNewsStoryEnable?.Invoke(IsEnableNews);
    }

    public void CheckForNewNews()
    {
        var newest = data.PlatformNewsDataItems.Where(ShouldDisplay).Select(ActivationOf).DefaultIfEmpty().Max();
        HasNewNews = newest > Tracker.LastNewsStoryDateTime;
        if (!HasNewNews)
            return;

        Log.Info($"FOUND LATEST NEWS STORY: {newest}");
        Tracker.LastNewsStoryDateTime = newest;
        OnNewNewsStoryFound?.Invoke(true);
    }

    public void CheckForNewRewards() => HasRewardToClaim = data.PlatformNewsDataItems.Exists(story =>
        ShouldDisplay(story) && !IsNewsIDClaimed(story.id) && GetRewardPackContents(story.rewardData).Count > 0);

    /// <summary>Every story, the newest first.</summary>
    public List<NewsItem> SetNewsItems() => [.. data.PlatformNewsDataItems.OrderBy(story => story.activeOn).Reverse()];

    public bool ShouldDisplay(NewsItem story) => story.isActive && IsNewsCurrent(story);

    public bool IsNewsCurrent(NewsItem story) => clock.GetTime() >= ActivationOf(story);

    public List<ItemInfoInstance> GetRewardPackContents(string? rewardData) =>
        items.CreateGiftItemInstanceListForAllContents(GetRewardList(rewardData));

    public bool IsNewsIDClaimed(int id) => Tracker.RewardsNewsIds.Contains(id);

    public void GiveItems(List<ItemInfoInstance> lines, int id)
    {
        if (IsNewsIDClaimed(id))
            return;

        Tracker.RewardsNewsIds.Add(id);
        foreach (var line in lines)
            items.GiveItem(line, shouldAccountForCurrencyModifiers: true);
        SaveNow();
    }

    /// <summary>
    /// The newest story is on top of the opened window. News that came with a level-up is only looked for at the next
    /// start, so what the player read from the button is recorded here too, or that start would open it again.
    /// </summary>
    public void MarkNewNewsRead()
    {
        var newest = data.PlatformNewsDataItems.Where(ShouldDisplay).Select(ActivationOf).DefaultIfEmpty().Max();
        if (!HasNewNews && newest <= Tracker.LastNewsStoryDateTime)
            return;

        HasNewNews = false;
        if (newest > Tracker.LastNewsStoryDateTime)
            Tracker.LastNewsStoryDateTime = newest;
        SaveNow();
    }

    /// <summary>
    /// A story read or collected is kept at once, rather than at the next autosave: a game ended in between would
    /// otherwise open the same story at every launch, and pay its reward again.
    /// </summary>
    void SaveNow()
    {
        if (startables.IsGameStarted())
            persistence.SaveGame();
    }

    [Inject]
    void Initialize(StartableManager startup, InventoryManager inventory)
    {
        startup.RegisterForStartup(this);
        inventory.OnPlayerLevelUp += HandlePlayerLevelUp;
    }
}
