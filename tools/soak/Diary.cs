using Pawlour.Testing;

namespace Pawlour.Tools;

/// <summary>What came of a soak, printed a day to a line.</summary>
public sealed class Diary
{
    const int Megabyte = 1 << 20;

    static readonly Currency[] Purse = [Currency.SC, Currency.HC, Currency.Tokens, Currency.CatHearts];

    readonly Player player;
    readonly TextWriter output;
    readonly bool isVerbose;
    readonly HashSet<string> known = [];
    readonly List<TimeSpan> busyTimes = [];
    readonly Dictionary<Currency, long> earned = [];
    readonly Dictionary<string, int> deeds = [];
    readonly List<string> slips = [];
    InventoryManager? watched;
    TimeSpan played;
    TimeSpan busy;

    internal Diary(Player player, TextWriter output, bool isVerbose)
    {
        (this.player, this.output, this.isVerbose) = (player, output, isVerbose);
        known.UnionWith(Belongings());
        player.Stepped += () => played += HeadlessHost.FrameTime;
        output.WriteLine("day level cats (levels)   fish (earned)   gems (earned) tokens (earned) cat hearts (earned)"
            + " items cat/lounge  busy minutes  nodes heap MB RSS MB  new");
    }

    /// <summary>How much play it took to adopt a cat.</summary>
    public TimeSpan? FirstCat { get; private set; }

    /// <summary>How much play it took to finish the tutorial.</summary>
    public TimeSpan? TutorialOver { get; private set; }

    /// <summary>The player's level at the end of each day.</summary>
    public List<int> Levels { get; } = [];

    WorldInstance World => player.World;

    internal void Note(Habit habit, string? slip, TimeSpan taken)
    {
        busy += habit is ChangingRooms ? TimeSpan.Zero : taken;
        deeds[$"{habit}"] = deeds.GetValueOrDefault($"{habit}") + 1;
        if (slip != null)
            slips.Add($"{habit}: {slip}");

        if (isVerbose)
            output.WriteLine($"  {Time.LocalNow:HH:mm:ss} {habit} ({taken.TotalSeconds:0} s) {slip}");

        WatchEarnings();
        RequireNoDebt();
        FirstCat ??= World.CatInstanceDB.Items.Exists(cat => cat.Level > 0) ? played : null;
        TutorialOver ??= FirstCat != null && !FollowingTheTutorial.IsRunning(player) ? played : null;
    }

    internal void CloseVisit()
    {
        busyTimes.Add(busy);
        busy = TimeSpan.Zero;
    }

    internal void CloseDay()
    {
        Levels.Add(World.InventoryInstance.Level);
        var cats = player.Get<CatManager>().GetAllAdoptedCats();
        var purse = Purse.Select(currency => $"{player.Balance(currency),6} {$"(+{earned.GetValueOrDefault(currency)})",-8}");
        var items = World.InventoryInstance.UpgradeItemsDictionary
            .ToLookup(item => ItemManager.ItemIDIsForStationUpgradeItem(item.Key), item => item.Value);
        var nodes = LiveNodes();
        player.Host.ForgetLog();
        output.WriteLine($"{Levels.Count,3} {Levels[^1],5} {cats.Count,4} {$"({cats.Sum(cat => cat.Level)})",-8} {string.Join(' ', purse)}"
            + $" {items[false].Sum(),13}/{items[true].Sum(),-6} {string.Join(' ', busyTimes.Select(time => $"{time.TotalMinutes,4:0.0}"))}"
            + $" {nodes,6} {GC.GetTotalMemory(forceFullCollection: true) / Megabyte,7} {Environment.WorkingSet / Megabyte,6}  {Novelties()}");
        earned.Clear();
        busyTimes.Clear();
    }

    internal void Close()
    {
        output.WriteLine($"First cat after {FirstCat:m\\:ss} of play; tutorial over after {TutorialOver:m\\:ss}.");
        output.WriteLine($"Habits: {string.Join(", ", deeds.Select(deed => $"{deed.Key} {deed.Value}"))}.");
        output.WriteLine($"Items: {string.Join(", ", World.InventoryInstance.UpgradeItemsDictionary.Select(item => $"{item.Key} {item.Value}"))}.");
        output.WriteLine($"Slips of the hand: {slips.Count}.");
    }

    /// <summary>Every node of every loaded scene.</summary>
    internal int LiveNodes() => player.Runtime.Scenes.Loaded.SelectMany(scene => scene.Roots).Sum(CountNodes);

    internal static int CountNodes(Node node) => 1 + node.Children.Sum(CountNodes);

    /// <summary>Every relaunch has a new inventory to listen to.</summary>
    void WatchEarnings()
    {
        if (watched == player.Get<InventoryManager>())
            return;

        watched = player.Get<InventoryManager>();
        watched.OnCurrencyModified += receipt =>
        {
            if (receipt.TransactionInstance is { Delta: > 0 } income)
                earned[income.Currency] = earned.GetValueOrDefault(income.Currency) + income.Delta;
        };
    }

    void RequireNoDebt()
    {
        var balances = Purse.Concat([Currency.Hearts, Currency.XP, Currency.EventCurrency])
            .Select(currency => KeyValuePair.Create($"{currency}", player.Balance(currency)))
            .Concat(World.InventoryInstance.UpgradeItemsDictionary)
            .Concat(World.FurnitureStorageDB.Items.Select(stock => KeyValuePair.Create(stock.ItemID, (long)stock.Quantity)));
        foreach (var (name, amount) in balances.Where(balance => balance.Value < 0))
            throw new PlayException($"The balance of {name} is {amount}.");
    }

    IEnumerable<string> Belongings() =>
    [
        .. World.CatInstanceDB.Items.Where(cat => cat.Level > 0).Select(cat => $"cat:{cat.ItemID}"),
        .. World.VIPCustomerDB.Items.Select(vip => $"VIP:{vip.ItemID}"),
        .. World.CatStationInstanceDB.Items.Where(station => station.Level > 0).Select(station => $"station:{station.ItemID}"),
        .. World.FurnitureInstanceDB.Items.Select(piece => $"furniture:{piece.ItemID}"),
        $"expansion:{World.InventoryInstance.expansionLevelCafe}",
    ];

    string Novelties() =>
        string.Join(", ", Belongings().Where(known.Add).CountBy(thing => thing.Split(':')[0]).Select(kind => $"{kind.Key} {kind.Value}"));
}
