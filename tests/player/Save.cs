namespace Pawlour.Testing;

/// <summary>A game in progress to start a story from, told as changes to a brand-new game.</summary>
public sealed class Save
{
    /// <summary>What the real start-up makes of an empty folder. It is played once and shared by every story.</summary>
    static readonly Lazy<string> NewWorld = new(() =>
    {
        using var player = Player.NewGame();
        player.Consent();
        player.WaitUntil(() => player.IsCafeOpen);
        return player.World.ToJson();
    });

    readonly Action<WorldInstance, DataManager>? changes;

    public Save()
    {
        // Played now, on a flow of its own, so that it does not disturb a runtime that is current here.
        ExecutionContext.Run(ExecutionContext.Capture()!, static state => _ = NewWorld.Value, null);
    }

    Save(Action<WorldInstance, DataManager>? changes, Action<DataManager>? rules, bool hasStore) =>
        (this.changes, Rules, HasStore) = (changes, rules, hasStore);

    internal Action<DataManager>? Rules { get; }

    /// <summary>The game is played on a device whose store takes money, at every launch.</summary>
    internal bool HasStore { get; }

    /// <summary>The change runs at launch, when <see cref="Time"/> and the tables can be read.</summary>
    public Save With(Action<WorldInstance, DataManager> change) => new(changes + change, Rules, HasStore);

    /// <summary>Changes the tables once the café is open: start-up loads them afresh, which would undo it any sooner.</summary>
    public Save WithRules(Action<DataManager> change) => new(changes, Rules + change, HasStore);

    /// <summary>On a device with a store that takes money, so that packs priced in it are offered and paid for.</summary>
    public Save WithStore() => new(changes, Rules, hasStore: true);

    public Save With(Action<WorldInstance> change) => With((world, _) => change(world));

    public Save Holding(Currency currency, long amount) =>
        With(world => world.InventoryInstance.ModifyCurrency(currency, amount - world.InventoryInstance.GetCurrency(currency)));

    /// <summary>Gives a cat this level, adding it to the café if need be. At level 0 it is waiting to be adopted.</summary>
    public Save WithCat(string id, int level) => With((world, data) => Saves.SetCat(world, data.CatsDB.GetByID(id)!, level));

    public void WriteFile(DataManager data)
    {
        data.LoadTables();
        var world = new WorldInstance();
        world.FromJson(NewWorld.Value);
        world.InventoryInstance.HCHasBeenBalancedToServer = false;
        changes?.Invoke(world, data);
        File.WriteAllText(PersistenceManager.SavePath, world.ToJson());
    }
}
