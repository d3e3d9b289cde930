using Tovarin.Engine.Skeletons;

namespace Pawlour.Managers;

/// <summary>Owns the furniture as a whole: furniture mode, the pieces in the world, and what is in storage.</summary>
public sealed partial class FurnitureManager : IMapContextSwitchable
{
    /// <summary>After the navigation manager has taken up the new map's grid.</summary>
    const int MapSwitchPriority = 6;

    [Inject] readonly DataManager data = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly StatisticsManager statistics = null!;
    [Inject] readonly LocalizationManager texts = null!;
    [Inject] readonly ModalDialogueManager dialogues = null!;
    [Inject] readonly LoungeSetFurnitureManager loungeSets = null!;
    [Inject] readonly EnvironmentCustomisationManager customisation = null!;
    [Inject] readonly FurnitureModeUIController tray = null!;
    [Inject] readonly FurnitureBehaviour.Factory factory = null!;
    [Inject] readonly ResourceManager resources = null!;

    /// <summary>Everything in the world, including a piece that has not been paid for and so is not in the save.</summary>
    readonly List<FurnitureBehaviour> pieces = [];

    bool isFurnitureModeActive;

    /// <summary>A carry has ended or a piece has been bought. It counts as placed only if it is the player's and has stayed.</summary>
    public event FurnitureEventHandler? OnFurniturePlaced;

    public event FurnitureEventHandler? OnFurniturePickedUp;
    public event FurnitureEventHandler? OnFurnitureSelected;
    public event FurnitureEventHandler? OnFurnitureDeselected;

    /// <summary>The tray has opened or begun to close.</summary>
    public event Action<bool>? OnFurnitureModeSet;

    public bool IsFurnitureModeActive() => isFurnitureModeActive;

    public bool IsFurnitureModeActiveOrUIStillShowing() => isFurnitureModeActive || tray.IsShowing;

    public void SetFurnitureModeActive(bool active)
    {
        isFurnitureModeActive = active;
        foreach (var piece in pieces)
            piece.SetColliderActive(active);
    }

    public void TriggerOnFurnitureModeSet(bool active)
    {
        if (!active)
            ResetDraggingFurniture();

        SetFurnitureModeActive(active);
        OnFurnitureModeSet?.Invoke(active);
    }

    /// <summary>Lets go of whatever is selected or in hand, as if it had never been picked up.</summary>
    public void ResetDraggingFurniture()
    {
        customisation.CancelPreview();
        foreach (var piece in pieces.ToArray())
            piece.CancelFurnitureDrag();
    }

    /// <summary>
    /// Reads the rigs of the saved moving pieces on a worker, so that building the furniture a few frames later only has
    /// to pose them.
    /// </summary>
    public void ReadSavedRigsAhead()
    {
        var rigs = world.GetAllFurnitureInWorld()
            .Select(furniture => GetFurnitureDataByID(furniture.ItemID))
            .Where(item => item?.FurnitureType == FurnitureType.InteractiveFurniture)
            .Select(item => resources.GetInteractiveFurnitureRig(item!.ID) ?? item.ID)
            .Distinct()
            .ToArray();
        Task.Run(() => Array.ForEach(rigs, Rig.ReadAhead));
    }

    public void CreateLoadedFurnitureInstancesInWorld()
    {
        foreach (var furniture in world.GetAllFurnitureInWorld())
        {
            furniture.Data = GetFurnitureDataByID(furniture.ItemID);
            if (furniture.Data == null)
                Log.Warning($"The save holds furniture that the game does not know: {furniture.ItemID}");
            else if (furniture is { IsPlaced: false, HasPreDragPosition: false })
                Store(furniture); // It was saved on its way out of the tray, before it had stood anywhere.
            else
                CreateFurnitureInWorldFromInstance(furniture);
        }
    }

    /// <summary>Stands a piece where its record says.</summary>
    /// <summary>Every piece in the world, on either map.</summary>
    public IReadOnlyList<FurnitureBehaviour> Pieces => pieces;

    public FurnitureBehaviour CreateFurnitureInWorldFromInstance(FurnitureInstance furniture)
    {
        var piece = Create(furniture);
        piece.Settle();
        return piece;
    }

    /// <summary>Makes a piece for the player to pick up: one from storage, or one to try before buying.</summary>
    public FurnitureBehaviour CreateFurnitureInWorldFromData(FurnitureInfoData furnitureData, bool isPurchasePreview)
    {
        if (!isPurchasePreview)
            world.GetFurnitureStorageForData(furnitureData).Quantity--;

        return Create(new FurnitureInstance(furnitureData) { IsPurchasePreview = isPurchasePreview });
    }

    public FurnitureBehaviour? CreateFurnitureInWorldFromID(string id, bool isPurchasePreview) =>
        GetFurnitureDataByID(id) is { } item ? CreateFurnitureInWorldFromData(item, isPurchasePreview) : null;

    public FurnitureBehaviour CreateRandomFurnitureInWorld() =>
        CreateFurnitureInWorldFromData(data.FurnitureDB.Items.RandomItem()!, isPurchasePreview: false);

    public void UnloadFurnitureSprites() => pieces.ForEach(piece => piece.UnloadResource());

    public void GiveNewGameFurniture(bool onlyWallDecorations = false, bool onlyCatLounge = false)
    {
        foreach (var row in data.NewGameFurnitureDB.Items)
        {
            var isInLounge = row.IsPlaced && MapContextManager.GetMapIDForPosition(row.PositionX, row.PositionY) == MapID.Lounge;
            if (GetFurnitureDataByID(row.ItemID) is not { } item
                || (onlyWallDecorations && item.FurnitureType != FurnitureType.Wall)
                || (onlyCatLounge && !isInLounge))
            {
                continue;
            }

            if (row.IsPlaced)
                CreateFurnitureInWorldFromInstance(row.ToFurnitureInstance(item));
            else
                GiveFurniture(item.ID);
        }

        if (!onlyWallDecorations && !onlyCatLounge)
        {
            GiveFurniture(Environment.FloorID);
            GiveFurniture(Environment.WallID);
        }
    }

    /// <summary>Pays for a piece that is being tried, which makes it the player's own.</summary>
    /// <returns>False, and nothing changes, when the tokens are not there.</returns>
    public bool BuyFurniture(FurnitureInstance furniture)
    {
        if (!TryPay(furniture.Info))
            return false;

        furniture.IsPurchasePreview = false;
        world.AddFurnitureToWorld(furniture);
        statistics.SendEvent(TrackedEvent.AcquireFurniture);
        return true;
    }

    /// <summary>Takes a piece out of the world: into storage, or for good in return for half its price.</summary>
    public void RemoveFurniture(FurnitureInstance furniture, bool recycle)
    {
        if (furniture.Behaviour is FurnitureBehaviour piece && pieces.Remove(piece))
            piece.Node.Destroy();

        if (furniture.IsPurchasePreview)
            return;

        if (recycle)
        {
            world.RemoveFurnitureFromWorld(furniture);
            inventory.ModifyCurrency(Currency.Tokens, GetRecycleCostForFurniture(furniture.ItemID));
        }
        else
        {
            Store(furniture);
        }

        tray.RefreshFurnitureCards();
    }

    public void ShowRemoveAllFurnitureModal() => dialogues.CreateNotificationDialogue(
        "DIALOG_REMOVE_ALL_FURNITURE_TITLE", "DIALOG_REMOVE_ALL_FURNITURE_DESCRIPTION", canDeny: true, callback: accepted =>
        {
            if (accepted)
                pieces.FindAll(piece => piece.IsOnShownMap).ForEach(piece => piece.RemoveFurniture(recycle: false));
        });

    /// <summary>The places on the shown map, of any of these kinds, that nobody has claimed.</summary>
    public List<FurnitureInteraction> UnoccupiedFurnitureInteractionPoints(params ReadOnlySpan<FurnitureInteractionType> types)
    {
        List<FurnitureInteraction> free = [];
        foreach (var piece in pieces)
        {
            if (piece.Instance.IsPurchasePreview || !types.Contains(piece.Info.InteractionTag) || !piece.IsOnShownMap)
                continue;

            free.AddRange(piece.InteractionPoints.Where(static point => !point.Occupied));
        }

        return free;
    }

    public void RefreshFurnitureNavigationStatus()
    {
        foreach (var piece in pieces)
        {
            if (piece.Instance.IsPlaced)
                piece.RefreshFurnitureNavigation(placed: true);
        }
    }

    public void OnMapContextSwitchLoadingScreenShown(MapID target) => RefreshFurnitureNavigationStatus();

    [Inject]
    void Initialise(MapContextSwitchableManager switchables)
    {
        inventory.OnLatePlayerLevelUp += _ => RefreshFurnitureNavigationStatus();
        switchables.RegisterForMapContextSwitching(this, MapSwitchPriority);
    }

    FurnitureBehaviour Create(FurnitureInstance furniture)
    {
        var piece = factory.Create(furniture);
        piece.Node.Name = $"{furniture.ItemID} {texts.GetString(furniture.Info.Name)}";
        piece.OnSelected += (_, e) => OnFurnitureSelected?.Invoke(this, e);
        piece.OnDeselected += (_, e) => OnFurnitureDeselected?.Invoke(this, e);
        piece.OnPickedUp += (_, e) => OnFurniturePickedUp?.Invoke(this, e);
        piece.OnPlaced += (_, e) => HandlePlaced(e);
        piece.SetColliderActive(isFurnitureModeActive);
        pieces.Add(piece);

        furniture.IsInWorld = true;
        if (!furniture.IsPurchasePreview)
            world.AddFurnitureToWorld(furniture);

        return piece;
    }

    void HandlePlaced(FurnitureEventArgs e)
    {
        OnFurniturePlaced?.Invoke(this, e);
        tray.RefreshFurnitureCards();
        if (e.Placed)
            statistics.SendEvent(TrackedEvent.PlaceFurniture, new() { ["VarString"] = $"{e.FurnitureInstance.Info.FurnitureType}" });
    }

    void Store(FurnitureInstance furniture)
    {
        world.RemoveFurnitureFromWorld(furniture);
        world.AddFurnitureToStorage(furniture);
    }
}
