/*
 * Shows the current piece of the furniture track with its count of rolls, and lets the player
 * claim it. AnimateIn fills the panel from the track and the inventory; a claim then changes both,
 * but leaves the claimed piece on view.
 */
namespace Pawlour.UI;

/// <summary>The piece of furniture that the lucky cat's rolls are counting towards.</summary>
public sealed class LoungeRewardUIBehaviour : WindowBehaviour
{
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly LoungeSetFurnitureManager track = null!;
    [Inject] readonly ResourceManager resources = null!;

    public void OnClaimButtonTapped()
    {
        // After a claim the count is back at zero, which a next piece needing any rolls does not
        // accept.
        if (!track.CurrentTargetReadyToClaim())
            return;

        Node.Child<ParticleEmitter>("ClaimParticles").Play();
        Audio.PlayAudioEvent(AudioEvent.CollectItem);
        // ClaimTarget leaves the count of rolls alone, so it is reset straight after, or the old
        // rolls would also count towards the next piece.
        track.ClaimTarget();
        inventory.ResetCurrentLoungeSetFurniturePulls();
        Node.Child("Claim").SetActive(false);
        Node.Child<LocalizedText>("Hint").SetKeyAndUpdate("LOUNGE_REWARD_CLAIMED");
    }

    public override IEnumerator AnimateIn(UIMenuController? controller)
    {
        RaiseBlocker(BlockerLayer.HUDandWorld, tapToClose: true);
        // With the track run out there is nothing to show, so the window asks to be closed after
        // twice the scaling time.
        if (track.GetCurrentTargetFurnitureID() is { } piece)
            PopulatePanel(piece);
        else
            After(ScaleTime * 2, TriggerOnRequestCloseUI);

        return base.AnimateIn(controller);
    }

    public override void CleanUpBeforeHideUI() => ReleaseBlocker();

    void PopulatePanel(string furnitureID)
    {
        var isReady = track.CurrentTargetReadyToClaim();
        var rolls = $"{inventory.GetCurrentLoungeSetFurniturePulls()}/{track.GetRollsRequiredForCurrentTarget()}";
        Node.Child<LocalizedText>("Name").SetKeyAndUpdate(resources.GetLocalizationKeyForFurniture(furnitureID));
        Node.Child<Image>("Reward").Sprite = resources.GetPreviewOrDefaultSpriteFromFurnitureID(furnitureID);
        Node.Child<PriceLabel>("Rolls").Show(Art.Get("luckycat/head"), rolls, isReady);
        OnClick("ClaimButton", OnClaimButtonTapped).Interactable = isReady;
    }
}
