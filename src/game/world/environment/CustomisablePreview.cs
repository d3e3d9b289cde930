/*
 * Carries a room choice under the pointer and settles it on release. The factory builds the
 * swatch, PickUp claims the drag, and OnEndDrag either applies the item, asks to buy it, or
 * restores the saved look. The room may already wear the choice unsaved, so each path that doesn't
 * apply it has to end in LoadCustomisations.
 */
namespace Pawlour.Behaviours;

/// <summary>The swatch of a floor, wall, entrance or vista that the player carries from the tray into the room.</summary>
public sealed class CustomisablePreview(FurnitureInfoData item, bool isForSale) : InteractableBehaviour
{
    static readonly Color RefusedTint = new(1, 0, 0);

    [Inject] readonly EnvironmentCustomisationManager customisation = null!;
    [Inject] readonly ExpansionManager expansions = null!;
    [Inject] readonly FurnitureManager furniture = null!;
    [Inject] readonly FurniturePrompts prompts = null!;
    [Inject] readonly FoundationAudio audio = null!;

    public void PickUp(PointerEvent pointer)
    {
        // Later drag events come to this node; the direct OnDrag call places and tints the swatch
        // without waiting for the first of them.
        pointer.DragReceiver = Node;
        OnDrag(pointer);
    }

    public bool CanPlaceHere() => expansions.UnlockedAreaContains(Node.Position);

    /// <summary>Goes at once, so that the rest of the drag cannot reach it.</summary>
    public void Discard()
    {
        Node.SetActive(false);
        Node.Destroy();
    }

    public override void OnDrag(PointerEvent pointer)
    {
        Node.Position = pointer.WorldPosition;
        Node.FindInChildren<SpriteRenderer>()!.Color = CanPlaceHere() ? Color.White : RefusedTint;
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        Discard();
        if (!CanPlaceHere())
            customisation.LoadCustomisations();
        else if (!isForSale)
            customisation.ApplyEnvironmentFurniture(item);
        else if (furniture.CanAffordFurnitureFromData(item))
            prompts.AskToBuy(item, PurchaseFurnitureDismissHandler);
        else
            Refuse();
    }

    /// <summary>
    /// Runs after the swatch is discarded, so it works from the item and the injected services, not
    /// the node. Payment happens only here, and can still fail although OnEndDrag found the item
    /// affordable.
    /// </summary>
    void PurchaseFurnitureDismissHandler(bool accepted)
    {
        if (!accepted)
        {
            customisation.LoadCustomisations();
        }
        else if (customisation.BuyCustomisation(item))
        {
            audio.PlayAudioEvent(AudioEvent.DropCustomisation);
            customisation.ApplyEnvironmentFurniture(item);
        }
        else
        {
            Refuse();
        }
    }

    void Refuse()
    {
        // The message takes its place from the live pointer, since the swatch is gone by now.
        prompts.SayTokensAreShort(InputRouter.Current.Pointer.WorldPosition);
        customisation.LoadCustomisations();
    }

    /// <summary>Makes swatches.</summary>
    public sealed class Factory : IFactory
    {
        [Inject] readonly FurnitureRoot root = null!;
        [Inject] readonly ResourceManager resources = null!;

        public CustomisablePreview Create(FurnitureInfoData item, bool purchasePreview)
        {
            var preview = new CustomisablePreview(item, purchasePreview);
            var sprite = resources.GetPreviewOrDefaultSpriteFromFurnitureID(item.ID) ?? Art.Blank;
            var swatch = new Node("Swatch").With(new SpriteRenderer { Sprite = sprite, Layer = SortingLayer.Dragging });
            // Centres the drawing on the pointer whatever its pivot: bounds centred at (0, 0.5)
            // give an offset of (0, -0.5).
            swatch.LocalPosition = -sprite.Bounds.Center;
            root.Node.AddChild(new Node("CustomisablePreview").With(preview).Containing(swatch));
            return preview;
        }
    }
}
