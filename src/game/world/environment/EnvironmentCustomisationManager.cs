namespace Pawlour.Managers;

/// <summary>Dresses the floors, walls, entrance and vistas in what the player has chosen, or is trying out.</summary>
public sealed class EnvironmentCustomisationManager : IMapContextSwitchable
{
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly FurnitureManager furniture = null!;
    [Inject] readonly StatisticsManager statistics = null!;
    [Inject] readonly MapContextManager maps = null!;
    [Inject] readonly FurnitureModeUIController tray = null!;
    [Inject] readonly CustomisablePreview.Factory previews = null!;

    readonly Dictionary<FurnitureType, List<CustomisableEnvironmentObject>> environmentObjects = [];

    CustomisablePreview? preview;

    public void RegisterEnvironmentObject(CustomisableEnvironmentObject environmentObject, FurnitureType furnitureType) =>
        environmentObjects.GetOrCreate(furnitureType).Add(environmentObject);

    public IReadOnlyList<CustomisableEnvironmentObject> GetFurnitureList(FurnitureType furnitureType) =>
        environmentObjects.GetValueOrDefault(furnitureType) ?? [];

    public void UnloadCustomisationSprites()
    {
        foreach (var part in environmentObjects.Values.SelectMany(parts => parts))
            part.UnsetCustomisationSprite();
    }

    /// <summary>Whether the shown map is dressed in this now.</summary>
    public bool IsChosen(FurnitureInfoData item) => FurnitureManager.IsEnvironmentFurniture(item)
        && world.GetCustomisationID(item.FurnitureType, maps.CurrentMapContext) == item.ID;

    /// <summary>Shows the saved choices of the shown map, in place of anything that was being tried.</summary>
    public void LoadCustomisations()
    {
        foreach (var type in FurnitureManager.EnvironmentTypes)
        {
            var id = world.GetCustomisationID(type, maps.CurrentMapContext);
            if (data.FurnitureDB.GetByID(id) is { } choice)
                Show(choice);
            else
                Log.Warning($"The save holds a {type} that the game does not know: {id}");
        }
    }

    /// <summary>Shows a choice on the room without saving it, and makes the swatch that the player carries meanwhile.</summary>
    public CustomisablePreview CreateCustomisablePreview(FurnitureInfoData item, bool purchasePreview)
    {
        Show(item);
        return preview = previews.Create(item, purchasePreview);
    }

    /// <summary>Drops the swatch in hand, if there is one, and brings back the saved look.</summary>
    public void CancelPreview()
    {
        if (!preview.Exists())
            return;

        preview.Discard();
        LoadCustomisations();
    }

    public void ApplyEnvironmentFurniture(FurnitureInfoData item)
    {
        world.SetCustomisationID(item.FurnitureType, item.ID, maps.CurrentMapContext);
        Show(item);
        tray.RefreshFurnitureCards();
        statistics.SendEvent(TrackedEvent.PlaceFurniture, new() { [item.Name] = $"{item.FurnitureType}" });
    }

    /// <returns>False, and nothing changes, when the tokens are not there.</returns>
    public bool BuyCustomisation(FurnitureInfoData item)
    {
        if (!furniture.TryPay(item))
            return false;

        furniture.GiveFurniture(item.ID);
        statistics.SendEvent(TrackedEvent.AcquireFurniture);
        return true;
    }

    public void OnMapContextSwitchLoadingScreenShown(MapID target) => LoadCustomisations();

    [Inject]
    void Initialise(MapContextSwitchableManager switchables) => switchables.RegisterForMapContextSwitching(this);

    void Show(FurnitureInfoData item)
    {
        foreach (var part in GetFurnitureList(item.FurnitureType))
            part.Show(item);
    }
}
