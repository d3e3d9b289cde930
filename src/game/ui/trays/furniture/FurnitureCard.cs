/*
 * Shows one kind of furniture as in storage, for sale or locked, and creates the piece when the
 * card is pulled out. FurnitureModeUIBehaviour sets ItemInstance, from which the state is worked
 * out afresh at each reading. RefreshCardFields only marks the card as stale; LateUpdate does the
 * drawing once the card is in view. Until then the card is a bare node without a face.
 */
namespace Pawlour.UI;

/// <summary>One kind of furniture in the tray: how many are in storage, or else what one costs.</summary>
public sealed class FurnitureCard(FurnitureInfoData item) : ScrollRectCard
{
    const float LockedAlpha = 0.5f;

    [Inject] readonly FurnitureManager furniture = null!;
    [Inject] readonly EnvironmentCustomisationManager customisation = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly LocalizationManager texts = null!;
    [Inject] readonly TutorialUIController tutorial = null!;

    /// <summary>
    /// Null until the card is first drawn in view, then kept and only switched on and off.
    /// </summary>
    Node? imageRoot;
    bool isStale;

    public FurnitureInfoData ReferencedFurnitureData => item;
    public FurnitureTab Tab => item.FurnitureTab;

    /// <summary>Shown as a promise of the next level.</summary>
    public bool LevelLocked => Quantity == 0 && inventory.GetPlayerLevel() < item.LevelUnlocked;

    protected override bool CanBeTaken => Quantity > 0 || IsForSale;

    /// <summary>
    /// No storage instance counts as none owned.
    /// </summary>
    int Quantity => (ItemInstance as FurnitureStorageInstance)?.Quantity ?? 0;
    /// <summary>
    /// With none in storage, an item unlocked at level 5 is locked for a player at level 4, and
    /// from level 5 is for sale if the tray sells it. With one in storage it is neither, whatever
    /// the level.
    /// </summary>
    bool IsForSale => Quantity == 0 && !LevelLocked && FurnitureManager.IsSoldInTray(item);

    /// <summary>
    /// Several calls before the next drawing cost a single Fill, and a card out of view stays stale
    /// until it is scrolled in.
    /// </summary>
    public override void RefreshCardFields() => isStale = true;

    public override void PlayDragOutSound() => Audio.PlayAudioEvent(AudioEvent.TakeOutCustomisation);

    public override void RemoveCard(PointerEvent pointer)
    {
        ResetTransform();
        if (FurnitureManager.IsEnvironmentFurniture(item))
            customisation.CreateCustomisablePreview(item, IsForSale).PickUp(pointer);
        else
            furniture.CreateFurnitureInWorldFromData(item, IsForSale).PickUp(pointer);

        // Creating the piece may have changed what is in storage, so the face is drawn again.
        RefreshCardFields();
    }

    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        tutorial.Mark(TrackedEvent.FurnitureDrag);
    }

    /// <summary>The strip can be a hundred cards long, so only those in view are built, filled in and drawn.</summary>
    protected override void LateUpdate()
    {
        var isInView = RectNode.WorldRect.Overlaps(Camera.Main.View);
        imageRoot?.SetActive(isInView);
        if (!isInView || !isStale)
            return;

        isStale = false;
        Fill(imageRoot ??= Node.AddChild(FurnitureTrayLayout.CardFace(item)));
    }

    void Fill(Node face)
    {
        var portrait = face.Child<Image>("Portrait");
        portrait.Sprite = resources.GetSpriteFromFurnitureID(item.ID);
        portrait.Alpha = LevelLocked ? LockedAlpha : 1;

        face.Child("LockedHolder").SetActive(LevelLocked);
        face.Child("LockImage").SetActive(LevelLocked);
        face.Child<Label>("UnlockedLevelText").Text = texts.Format("FURNITURE_LEVEL", item.LevelUnlocked);

        var cost = face.Child<PriceLabel>("CostArea");
        cost.Node.SetActive(IsForSale);
        cost.Show(Currency.Tokens, item.Cost, furniture.CanAffordFurnitureFromData(item));

        // Price, "Owned", "Quantity" and the unlock level share one spot at the foot of the card,
        // and these conditions let exactly one show. Being locked or for sale implies a quantity
        // of 0, so neither can meet "Owned". An unlocked item that is out of stock and not sold
        // here shows a quantity of 0.
        var isOwnedOneOff = item.OneOff && Quantity > 0;
        face.Child("Owned").SetActive(isOwnedOneOff);
        face.Child("Quantity").SetActive(!LevelLocked && !IsForSale && !isOwnedOneOff);
        face.Child<Label>("QuantityText").Text = $"{Quantity:n0}";
    }
}
