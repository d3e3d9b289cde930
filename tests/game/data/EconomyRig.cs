namespace Pawlour.Tests.Data;

/// <summary>The economy on the game's own tables, logged in, with a new save.</summary>
sealed class EconomyRig : IDisposable
{
    readonly DataRig rig = new();

    public EconomyRig()
    {
        rig.Intercept(request =>
        {
            Requests.Add(request.Path);
            return null;
        });
        rig.LogIn();
        Data.LoadTables();
        Get<Container>()
            .BindSingle<InventoryManager>()
            .BindSingle<ItemManager>()
            .BindSingle<ResourceManager>()
            .BindSingle<AchievementsManager>()
            .BindSingle<BoostManager>()
            .BindSingle<CatInfoUIController>()
            .BindSingle<CatInventoryUIController>()
            .BindSingle<CatManager>()
            .BindSingle<CustomerManager>()
            .BindSingle<DeliveryManager>()
            .BindSingle<FurnitureManager>()
            .BindSingle<GoalManager>()
            .BindSingle<IGEventManager>()
            .BindSingle<MCBManager>()
            .BindSingle<MenuManager>()
            .BindSingle<ModalDialogueManager>()
            .BindSingle<StationManager>()
            .BindSingle<StatisticsManager>()
            .BindSingle<VIPManager>();
    }

    /// <summary>The paths that the backend has been asked for.</summary>
    public List<string> Requests { get; } = [];

    public HeadlessHost Host => rig.Host;
    public DataManager Data => rig.Data;
    public WorldInstance World => rig.World;
    public InventoryInstance Saved => World.InventoryInstance;
    public InventoryManager Inventory => Get<InventoryManager>();
    public ItemManager Items => Get<ItemManager>();

    public T Get<T>() where T : class => rig.Get<T>();

    public void Dispose() => rig.Dispose();
}
