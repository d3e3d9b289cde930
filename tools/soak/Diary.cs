/*
 * Keeps the record of a soak and prints it as each day ends. The constructor takes a baseline of
 * what the save already holds; Note then follows each habit, CloseVisit each visit, CloseDay each
 * day, and Close sums up at the end. Earnings arrive through an event of the inventory, while
 * belongings, levels and items are found by comparing the world with what was remembered. Note
 * also stops the soak when a balance is below zero.
 */
using Pawlour.Testing;

namespace Pawlour.Tools;

/// <summary>What came of a soak, printed a day to a line.</summary>
public sealed class Diary
{
    const int Megabyte = 1 << 20;

    /// <summary>
    /// The order here is the order of the columns, and each currency needs an entry in Names, or
    /// the header throws.
    /// </summary>
    static readonly Currency[] Purse = [Currency.XP, Currency.SC, Currency.HC, Currency.Tokens, Currency.CatHearts, Currency.EventCurrency];

    static readonly Dictionary<Currency, string> Names = new()
    {
        [Currency.XP] = "experience",
        [Currency.SC] = "fish",
        [Currency.HC] = "gems",
        [Currency.Tokens] = "tokens",
        [Currency.CatHearts] = "cat hearts",
        [Currency.EventCurrency] = "event",
    };

    // The milestones of a good first month, and the day on which each came.
    static readonly int[] MarkedLevels = [5, 15, 30];

    readonly Player player;
    readonly TextWriter output;
    readonly bool isVerbose;
    /// <summary>
    /// Everything already seen, as "kind:id". It is never cleared, so a thing is news once in the
    /// whole soak.
    /// </summary>
    readonly HashSet<string> known = [];
    readonly List<TimeSpan> busyTimes = [];
    readonly Dictionary<Currency, long> earned = [];
    readonly Dictionary<Currency, long> spent = [];
    readonly Dictionary<string, long> itemsAtDawn = [];
    /// <summary>
    /// The first day on which each level was reached, leaving out the levels the save started with.
    /// </summary>
    readonly SortedDictionary<int, int> levelDays = [];
    readonly List<int> quietDays = [];
    int? loungeDay;
    /// <summary>
    /// The highest level already accounted for, which CloseDay raises.
    /// </summary>
    int startingLevel;
    readonly Dictionary<string, int> deeds = [];
    readonly List<string> slips = [];
    InventoryManager? watched;
    TimeSpan played;
    TimeSpan busy;

    internal Diary(Player player, TextWriter output, bool isVerbose)
    {
        (this.player, this.output, this.isVerbose) = (player, output, isVerbose);
        known.UnionWith(Belongings());
        startingLevel = World.InventoryInstance.Level;
        RememberItems();
        player.Stepped += () => played += HeadlessHost.FrameTime;
        output.WriteLine("Each currency: balance +earned -spent that day. Items: balance and change that day.");
        output.WriteLine("day level cats (levels)  " + string.Join(' ', Purse.Select(currency => $"{Names[currency],-18}"))
            + " busy minutes  nodes heap MB RSS MB  new");
    }

    /// <summary>How much play it took to adopt a cat.</summary>
    public TimeSpan? FirstCat { get; private set; }

    /// <summary>How much play it took to finish the tutorial.</summary>
    public TimeSpan? TutorialOver { get; private set; }

    /// <summary>The player's level at the end of each day.</summary>
    public List<int> Levels { get; } = [];

    /// <summary>
    /// Asked of the player at each use and not kept, so that it follows a relaunch.
    /// </summary>
    WorldInstance World => player.World;

    /// <summary>
    /// Regular calls this outside the try that forgives slips, so a PlayException from here ends
    /// the soak. The time taken includes the glance before the habit.
    /// </summary>
    internal void Note(Habit habit, string? slip, TimeSpan taken)
    {
        // Changing rooms is counted among the deeds but adds no busy time.
        busy += habit is ChangingRooms ? TimeSpan.Zero : taken;
        deeds[$"{habit}"] = deeds.GetValueOrDefault($"{habit}") + 1;
        if (slip != null)
            slips.Add($"{habit}: {slip}");

        if (isVerbose)
            output.WriteLine($"  {Time.LocalNow:HH:mm:ss} {habit} ({taken.TotalSeconds:0} s) {slip}");

        WatchEarnings();
        RequireNoDebt();
        FirstCat ??= World.CatInstanceDB.Items.Exists(cat => cat.Level > 0) ? played : null;
        // Waits for the first cat, so that a moment without a tutorial before then is not taken
        // for its end.
        TutorialOver ??= FirstCat != null && !FollowingTheTutorial.IsRunning(player) ? played : null;
    }

    internal void CloseVisit()
    {
        busyTimes.Add(busy);
        busy = TimeSpan.Zero;
    }

    /// <summary>
    /// The order matters: levels and the lounge are recorded before Novelties looks for this day's
    /// entries, and the dawn amounts are replaced only after ItemBalances has compared against
    /// them.
    /// </summary>
    internal void CloseDay()
    {
        Levels.Add(World.InventoryInstance.Level);
        var day = Levels.Count;
        // A day that begins at level 4 and ends at 7 is entered for 5, 6 and 7, so a marked level
        // is not missed when several come at once.
        for (var level = startingLevel + 1; level <= Levels[^1]; level++)
            levelDays.TryAdd(level, day);
        startingLevel = Math.Max(startingLevel, Levels[^1]);
        if (loungeDay == null && player.Get<StationManager>().IsCatLoungeUnlocked())
            loungeDay = day;

        var cats = player.Get<CatManager>().GetAllAdoptedCats();
        var purse = Purse.Select(currency =>
            $"{$"{player.Balance(currency)} +{earned.GetValueOrDefault(currency)} -{spent.GetValueOrDefault(currency)}",-18}");
        var nodes = LiveNodes();
        player.Host.ForgetLog();
        // Call this once a day, because it marks what it reports as known.
        var news = Novelties(day);
        if (news.Length == 0)
            quietDays.Add(day);

        // The heap is measured after a forced collection, so garbage does not count, whereas the
        // working set is that of the whole process. Both are rounded down to whole megabytes.
        output.WriteLine($"{day,3} {Levels[^1],5} {cats.Count,4} {$"({cats.Sum(cat => cat.Level)})",-8} {string.Join(' ', purse)}"
            + $" {string.Join(' ', busyTimes.Select(time => $"{time.TotalMinutes,4:0.0}"))}"
            + $" {nodes,6} {GC.GetTotalMemory(forceFullCollection: true) / Megabyte,7} {Environment.WorkingSet / Megabyte,6}  {news}");
        output.WriteLine($"    items {ItemBalances()}");
        earned.Clear();
        spent.Clear();
        busyTimes.Clear();
        RememberItems();
    }

    internal void Close()
    {
        output.WriteLine($"First cat after {FirstCat:m\\:ss} of play; tutorial over after {TutorialOver:m\\:ss}.");
        // A dash stands for a level never reached, and also for one the save already had at the
        // start.
        output.WriteLine($"Lounge on day {loungeDay?.ToString() ?? "-"}; "
            + string.Join("; ", MarkedLevels.Select(level => $"level {level} on day {(levelDays.TryGetValue(level, out var day) ? $"{day}" : "-")}")) + ".");
        output.WriteLine($"Days with nothing new: {(quietDays.Count == 0 ? "none" : string.Join(", ", quietDays))}.");
        output.WriteLine($"Habits: {string.Join(", ", deeds.Select(deed => $"{deed.Key} {deed.Value}"))}.");
        var stored = World.FurnitureStorageDB.Items.Where(stock => stock.Quantity > 0).Select(stock =>
            $"{stock.ItemID} {stock.Quantity} ({World.FurnitureInstanceDB.Items.Count(piece => piece.ItemID == stock.ItemID)} out)");
        output.WriteLine($"Furniture in storage: {string.Join(", ", stored)}.");
        output.WriteLine($"Slips of the hand: {slips.Count}.");
    }

    /// <summary>Every node of every loaded scene.</summary>
    internal int LiveNodes() => player.Runtime.Scenes.Loaded.SelectMany(scene => scene.Roots).Sum(CountNodes);

    /// <summary>
    /// Counts the node itself and all below it: a leaf is 1, and a parent of two leaves is 3.
    /// </summary>
    internal static int CountNodes(Node node) => 1 + node.Children.Sum(CountNodes);

    /// <summary>Every relaunch has a new inventory to listen to.</summary>
    void WatchEarnings()
    {
        // One handler per inventory; a second on the same one would count every receipt twice.
        if (watched == player.Get<InventoryManager>())
            return;

        watched = player.Get<InventoryManager>();
        watched.OnCurrencyModified += receipt =>
        {
            // A missing transaction or a change of zero matches neither branch. A payment's Delta
            // is negative, so subtracting it adds to the total: 10 spent and a Delta of -5 make
            // 15.
            if (receipt.TransactionInstance is { Delta: > 0 } income)
                earned[income.Currency] = earned.GetValueOrDefault(income.Currency) + income.Delta;
            else if (receipt.TransactionInstance is { Delta: < 0 } payment)
                spent[payment.Currency] = spent.GetValueOrDefault(payment.Currency) - payment.Delta;
        };
    }

    void RequireNoDebt()
    {
        // Covers the purse, hearts, upgrade items and stored furniture, and throws at the first
        // one below zero.
        var balances = Purse.Append(Currency.Hearts)
            .Select(currency => KeyValuePair.Create($"{currency}", player.Balance(currency)))
            .Concat(World.InventoryInstance.UpgradeItemsDictionary)
            .Concat(World.FurnitureStorageDB.Items.Select(stock => KeyValuePair.Create(stock.ItemID, (long)stock.Quantity)));
        foreach (var (name, amount) in balances.Where(balance => balance.Value < 0))
            throw new PlayException($"The balance of {name} is {amount}.");
    }

    /// <summary>
    /// The part before the colon is the kind that Novelties counts by. The expansion carries its
    /// level in place of an id, so each new level is a new entry.
    /// </summary>
    IEnumerable<string> Belongings() =>
    [
        .. World.CatInstanceDB.Items.Where(cat => cat.Level > 0).Select(cat => $"cat:{cat.ItemID}"),
        .. World.VIPCustomerDB.Items.Select(vip => $"VIP:{vip.ItemID}"),
        .. World.CatStationInstanceDB.Items.Where(station => station.Level > 0).Select(station => $"station:{station.ItemID}"),
        .. World.FurnitureInstanceDB.Items.Select(piece => $"furniture:{piece.ItemID}"),
        $"expansion:{World.InventoryInstance.expansionLevelCafe}",
    ];

    string Novelties(int day)
    {
        // Add is true only for what was not yet known, so it filters and remembers at once. Two
        // new pieces with the same id count as one. The query is lazy and must be enumerated just
        // once, as the Join below does.
        var things = Belongings().Where(known.Add).CountBy(thing => thing.Split(':')[0]).Select(kind => $"{kind.Key} {kind.Value}");
        var reached = levelDays.Where(level => level.Value == day).Select(level => level.Key).ToList();
        // The dictionary is sorted, so the first and last keys are the ends of the range: 5, 6 and
        // 7 read "levels 5-7".
        var levels = reached.Count switch { 0 => [], 1 => [$"level {reached[0]}"], _ => new[] { $"levels {reached[0]}-{reached[^1]}" } };
        return string.Join(", ", levels.Concat(things).Concat(loungeDay == day ? ["lounge"] : []));
    }

    void RememberItems()
    {
        itemsAtDawn.Clear();
        foreach (var (id, amount) in World.InventoryInstance.UpgradeItemsDictionary)
            itemsAtDawn[id] = amount;
    }

    /// <summary>Each item's balance and change since dawn, by kind: I_TRAIT_3 reads "trait 3:12+4".</summary>
    string ItemBalances()
    {
        // The id is cut at its last underscore, into a group before it and a label after it. An id
        // without an underscore would throw here.
        var groups = World.InventoryInstance.UpgradeItemsDictionary
            .GroupBy(item => item.Key[..item.Key.LastIndexOf('_')])
            .Select(group => $"{(group.Key == "I_ST" ? "station" : group.Key[2..].ToLowerInvariant())} " + string.Join(' ', group.Select(item =>
            {
                // An item that was absent at dawn counts from zero, so four new ones read "4+4".
                var change = item.Value - itemsAtDawn.GetValueOrDefault(item.Key);
                var shown = change == 0 ? "" : change > 0 ? $"+{change}" : $"{change}";
                return $"{item.Key[(item.Key.LastIndexOf('_') + 1)..]}:{item.Value}{shown}";
            })));
        var stored = World.FurnitureStorageDB.Items.Sum(stock => stock.Quantity);
        var events = player.Get<IGEventManager>();
        var round = events.EventIsActive ? $"  event tier {events.GetCurrentRewardTier() + 1} of round {events.NumCompletions + 1}" : "";
        return string.Join("  ", groups) + $"  stored furniture {stored}{round}";
    }
}
