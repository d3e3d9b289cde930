using Pawlour.StandIns;

namespace Pawlour.Tests.Data;

/// <summary>The economy of a running game, with a new save and an empty purse.</summary>
sealed class EconomyRig : IDisposable
{
    readonly Player player = Player.WithSave(new Save().Holding(Currency.SC, 0));

    public EconomyRig()
    {
        var backend = new LocalBackend(Path.Combine(player.DataFolder, "backend"), () => Time.UtcNow);
        PlatformServices.Current.Transport = new InProcessTransport(request =>
        {
            Requests.Add(request.Path);
            return backend.Handle(request);
        });
    }

    /// <summary>The paths that the backend has been asked for.</summary>
    public List<string> Requests { get; } = [];

    public HeadlessHost Host => player.Host;
    public DataManager Data => Get<DataManager>();
    public WorldInstance World => player.World;
    public InventoryInstance Saved => World.InventoryInstance;
    public InventoryManager Inventory => Get<InventoryManager>();
    public ItemManager Items => Get<ItemManager>();

    public T Get<T>() where T : class => player.Get<T>();

    public void Dispose()
    {
        var errors = Host.Errors;
        player.Dispose();
        Assert.Empty(errors);
    }
}
