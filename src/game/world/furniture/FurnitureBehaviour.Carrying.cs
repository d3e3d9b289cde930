/*
 * Takes a piece from pick-up to drop. A tap selects it, and a drag lifts it only if it is selected
 * and placed; otherwise the drag goes to the camera. Lift marks the piece as unplaced and raises
 * it above the room, Follow moves it and shows what a drop would do, and OnEndDrag picks the
 * outcome. Settle saves the spot that GoBack later returns to. Buying and recycling wait for the
 * answer to a prompt, and until then the piece is neither carried nor placed.
 */
namespace Pawlour.Behaviours;

public partial class FurnitureBehaviour : ISelectHandler
{
    /// <summary>The share of the screen, from the bottom, where a dropped piece is put away.</summary>
    const float RemovalZone = 0.15f;

    const float TagStringLength = 0.5f;

    /// <summary>A piece that those standing in front of it would hide more of than this is refused, for nobody could see or tap it.</summary>
    const float MostHidden = 0.6f;

    const int CoverSamples = 8;

    static readonly Color InvalidPlacementTint = new(1, 0, 0, 0.75f);
    static readonly Color RemoveZoneTint = new(1, 1, 1, 0.75f);
    static readonly Vector2 EdgeTagMargin = new(0.1f, -0.1f);

    [Inject] readonly FurnitureManager furniture = null!;
    [Inject] readonly FurnitureModeUIController tray = null!;
    [Inject] readonly FurniturePrompts prompts = null!;
    [Inject] readonly FoundationAudio audio = null!;

    PriceTag? priceTag;

    public event FurnitureEventHandler? OnPickedUp;
    public event FurnitureEventHandler? OnPlaced;
    public event FurnitureEventHandler? OnSelected;
    public event FurnitureEventHandler? OnDeselected;

    public bool PickedUp { get; private set; }

    Node SelectionSprite => field ??= Node.Child("SelectionSprite");
    Node RemoveSprite => field ??= Node.Child("RemoveSprite");
    SpriteRenderer RefusalSprite => field ??= Node.Child<SpriteRenderer>("RefusalSprite");

    bool HasSelection => InputRouter.Current.Selected == Node;
    /// <summary>
    /// A piece on offer is not owned yet, and one obtained by IAP is never recycled; both can still
    /// be put away through the removal zone.
    /// </summary>
    bool CanBeRecycled => !Instance.IsPurchasePreview && Info.ObtainMethod != FurnitureObtainMethod.IAP;
    bool IsOverRecycleArea => CanBeRecycled && tray.GetRecycleArea()?.IsPointInRecycleArea() == true;

    /// <summary>Takes over the drag that has just pulled this piece's card out of the tray.</summary>
    public void PickUp(PointerEvent pointer)
    {
        // Later drag events must reach this piece, not the card. Lift is called directly because
        // OnBeginDrag ignores a piece that is not placed.
        InputRouter.Current.Selected = pointer.DragReceiver = Node;
        JumpToPoint(pointer.WorldPosition);
        Lift();
        Follow(pointer);
    }

    /// <summary>Stands the piece where it is, and remembers the spot as the one to come back to.</summary>
    public void Settle()
    {
        // Lift clears only IsPlaced, so the saved spot outlives the carry and GoBack can use it.
        Instance.IsPlaced = Instance.HasPreDragPosition = true;
        (Instance.preDraggingPositionX, Instance.preDraggingPositionY) = (Node.Position.X, Node.Position.Y);
        RefreshFurnitureNavigation(placed: true);
    }

    public void CancelFurnitureDrag()
    {
        Deselect();
        if (!PickedUp)
            return;

        LetGo();
        GoBack();
        // Reported as not placed even when GoBack has just set the piece down again at its old
        // spot.
        OnPlaced?.Invoke(this, Report(placed: false));
    }

    public void RemoveFurniture(bool recycle)
    {
        // A carried piece had its cells freed in Lift, so only a standing one has any to free.
        if (Instance.IsPlaced)
            RefreshFurnitureNavigation(placed: false);

        Instance.IsPlaced = Instance.HasPreDragPosition = false;
        Deselect();
        furniture.RemoveFurniture(Instance, recycle);
    }

    public void OnSelect()
    {
        SelectionSprite.SetActive(true);
        OnSelected?.Invoke(this, Report(placed: false));
    }

    public void OnDeselect()
    {
        SelectionSprite.SetActive(false);
        OnDeselected?.Invoke(this, Report(placed: false));
    }

    public override void OnTapEnd(PointerEvent pointer)
    {
        if (!pointer.IsDragging && furniture.IsFurnitureModeActive())
            InputRouter.Current.Selected = Node;
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        if (HasSelection && Instance.IsPlaced)
            Lift();
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (PickedUp)
            Follow(pointer);
        else
            SwitchInputToCameraPanner(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (!PickedUp)
            return;

        // Read before LetGo, which hides the recycle area that this test asks about.
        var isOverRecycleArea = IsOverRecycleArea;
        var fits = CanBeDroppedHere();
        // Being hidden is named first, even if the cells are unsuitable too. An empty reason from
        // the obstacle becomes the general message in Refuse.
        var refusal = fits ? "" : IsHiddenByOthers() ? "FURNITURE_REFUSED_HIDDEN" : Obstacle.WhyNotHere(Info.FurnitureType);
        var dropPoint = Node.Position;
        LetGo();
        // The order decides: the recycle area wins over the removal zone, and both win over a bad
        // position, so a piece can be put away from where it could not stand.
        if (isOverRecycleArea)
            prompts.AskToRecycle(Info, furniture.GetRecycleCostForFurniture(Info.ID), RecycleFurnitureDismissHandler);
        else if (IsInRemoveArea(pointer))
            RemoveFurniture(recycle: false);
        else if (!fits)
            Refuse(refusal, dropPoint);
        else if (Instance.IsPurchasePreview)
            OfferForSale();
        else
            Land();

        // True only for a piece that landed at once. A refused piece may be standing again by now,
        // but fits is false; one on offer is still unplaced and is reported again after the
        // purchase.
        OnPlaced?.Invoke(this, Report(placed: fits && Instance.IsPlaced));
    }

    /// <summary>Whether the pieces that stand in front of this one, nearer the player, would cover most of its picture.</summary>
    bool IsHiddenByOthers()
    {
        if (!StandsUp)
            return false;

        var mine = Picture;
        // A lower Y is nearer the player.
        var inFront = furniture.Pieces.Where(other => other != this && other is { StandsUp: true, Instance.IsPlaced: true, IsOnShownMap: true }
            && other.Node.Position.Y < Node.Position.Y && other.Picture.Overlaps(mine)).Select(other => other.Picture).ToList();
        if (inFront.Count == 0)
            return false;

        // Counted at points across the picture, so that two pieces in front that overlap each other count once.
        var hidden = 0;
        for (var column = 0; column < CoverSamples; column++)
        {
            for (var row = 0; row < CoverSamples; row++)
            {
                // Samples the middle of each cell of an 8 by 8 grid; the first column lies at 0.5
                // / 8 = 0.0625 of the width.
                var point = mine.At(new Vector2(column + 0.5f, row + 0.5f) / CoverSamples);
                hidden += inFront.Exists(picture => picture.Contains(point)) ? 1 : 0;
            }
        }

        // The limit is 0.6 * 64 = 38.4 points, so 38 hidden points pass and 39 do not.
        return hidden > MostHidden * CoverSamples * CoverSamples;
    }

    /// <summary>The piece has been taken in hand, or let go.</summary>
    protected virtual void HandleCarried(bool carried)
    {
    }

    static bool IsInRemoveArea(PointerEvent pointer) => pointer.Position.Y < Screen.Height * RemovalZone;

    void Lift()
    {
        // Must come before IsPlaced is cleared, or the cells would stay marked.
        if (Instance.IsPlaced)
            RefreshFurnitureNavigation(placed: false);

        PickedUp = true;
        Instance.IsPlaced = false;
        SetShadowVisible(false);
        Animator.SetSortingLayer(SortingLayer.UIFrontEffects);
        if (Instance.IsPurchasePreview)
            TiePriceTag();

        if (CanBeRecycled)
            tray.ShowRecycleArea(true);

        HandleCarried(true);
        OnPickedUp?.Invoke(this, Report(placed: false));
    }

    void TiePriceTag()
    {
        // The top left corner of the drawing: a 2 by 1 outline centred on (0, 0.5) gives (-1, 1),
        // and the margin moves the tag's end in to (-0.9, 0.9).
        var corner = Outline.Node.LocalPosition + Outline.Size * new Vector2(-0.5f, 0.5f);
        // Hung on the parent, not on the piece, so LetGo has to destroy it itself.
        priceTag = Node.Parent!.AddChild(FurnitureLayout.PriceTag()).Get<PriceTag>()!;
        priceTag.SetText($"{Info.Cost}");
        priceTag.SetTarget(Node, corner + EdgeTagMargin, TagStringLength);
    }

    void Follow(PointerEvent pointer)
    {
        JumpToPoint(pointer.WorldPosition);
        var isLeaving = !IsOverRecycleArea && IsInRemoveArea(pointer);
        var isInRoom = !IsOverRecycleArea && !isLeaving;
        // Snapping moves the piece, so it comes before the test of whether it can be dropped here.
        // Outside the room the piece follows the pointer freely.
        if (isInRoom)
            SnapToGrid!.Snap(Info.GridSizeX, Info.GridSizeY);

        ShowFate(isLeaving, isRefused: isInRoom && !CanBeDroppedHere());
    }

    /// <summary>Shows what a drop would do now.</summary>
    void ShowFate(bool isLeaving, bool isRefused)
    {
        RemoveSprite.SetActive(isLeaving);
        RefusalSprite.Node.SetActive(isRefused);
        Animator.SetRendererTint(isLeaving ? RemoveZoneTint : isRefused ? InvalidPlacementTint : Color.White);
    }

    /// <summary>
    /// Undoes what Lift and Follow changed in looks and state, but leaves IsPlaced and the position
    /// to the caller.
    /// </summary>
    void LetGo()
    {
        PickedUp = false;
        priceTag?.Node.Destroy();
        priceTag = null;
        ShowFate(isLeaving: false, isRefused: false);
        SetShadowVisible(true);
        UpdateSortingLayer();
        tray.ShowRecycleArea(false);
        HandleCarried(false);
    }

    void Land()
    {
        Settle();
        audio.PlayAudioEvent(AudioEvent.DropCustomisation);
    }

    /// <summary>Says where it was dropped why it may not stand there, and goes home.</summary>
    void Refuse(string refusal, Vector2 dropPoint)
    {
        prompts.SayWhyNot(refusal is "" ? "FURNITURE_REFUSED_PLACE" : refusal, dropPoint);
        GoBack();
    }

    /// <summary>Returns to the last spot where it stood; a piece that has never stood anywhere goes back to the tray.</summary>
    void GoBack()
    {
        if (!Instance.HasPreDragPosition)
        {
            RemoveFurniture(recycle: false);
            return;
        }

        JumpToPoint(new Vector2(Instance.preDraggingPositionX, Instance.preDraggingPositionY));
        // Landing again marks the cells that Lift freed, and plays the drop sound on a return too.
        Land();
    }

    void OfferForSale()
    {
        if (furniture.CanAffordFurnitureFromData(Info))
        {
            prompts.AskToBuy(Info, PurchaseFurnitureDismissHandler);
            return;
        }

        prompts.SayTokensAreShort(Node.Position);
        RemoveFurniture(recycle: false);
    }

    void PurchaseFurnitureDismissHandler(bool accepted)
    {
        // The purchase itself can still fail after a yes, and then the piece is put away as after
        // a no.
        if (accepted && furniture.BuyFurniture(Instance))
        {
            Land();
            // OnEndDrag has already reported this drop as not placed, so listeners hear of it a
            // second time.
            OnPlaced?.Invoke(this, Report(placed: true));
            return;
        }

        if (accepted)
            prompts.SayTokensAreShort(Node.Position);

        RemoveFurniture(recycle: false);
    }

    void RecycleFurnitureDismissHandler(bool accepted)
    {
        if (!accepted)
        {
            GoBack();
            return;
        }

        audio.PlayAudioEvent(AudioEvent.RecycleFurniture);
        RemoveFurniture(recycle: true);
    }

    void Deselect()
    {
        // Leaves the selection alone when it belongs to something else.
        if (HasSelection)
            InputRouter.Current.Selected = null;
    }

    FurnitureEventArgs Report(bool placed) => new(Instance, placed);
}
