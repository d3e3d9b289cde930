/*
 * Handles a cat being held over a customer and then given to them. DraggingCatOverlappedCustomer
 * strikes a reaction and may call ShowPreview, and DraggingCatLeftCustomer undoes both;
 * lastCatDraggedOver ties the two together. StartCatInteraction does not test the match itself, so
 * CanStartCatInteraction has to be asked first. Starting a visit can also uncover one of a VIP's
 * traits, which leads on to their bio.
 */
namespace Pawlour.AI;

public sealed partial class CustomerAI
{
    const float BioDelay = 1.5f;

    static readonly Vector2 PreviewOverBubble = new(0, 0.95f);

    [Inject] readonly CatManager cats = null!;
    [Inject] readonly VIPTraitUnlockFeedback traitFeedback = null!;

    CatInstance? lastCatDraggedOver;

    /// <summary>Shows what a visit with the cat being held over the customer would pay.</summary>
    public void DraggingCatOverlappedCustomer(CatInstance cat)
    {
        // The same cat reported again stops here, so the preview is built once per cat and not on
        // every call of a drag.
        if (cat == lastCatDraggedOver || !IsWaitingForService)
            return;

        lastCatDraggedOver = cat;
        body.NameTag.SetWidgetActive(false);
        Strike(customers.GetReactionForDraggingCat(Customer, cat));
        // The customer reacts to whichever cat is held, but only a desired one gets a preview of
        // its pay.
        if (customers.CustomerDesiresDraggingCat(Customer, cat) && cat.Behaviour is CatBehaviour dragged)
            ShowPreview(cat, dragged.RewardHeartsRenderer);
    }

    public void DraggingCatLeftCustomer()
    {
        if (lastCatDraggedOver is null)
            return;

        // The preview belongs to the cat's behaviour, which may be destroyed by now; the
        // customer's own reset below runs either way.
        if (lastCatDraggedOver.Behaviour is CatBehaviour { IsDestroyed: false } dragged)
            dragged.HideRewardPreview();

        lastCatDraggedOver = null;
        BehaviourThoughtBubble?.SetDisplayTraitMatchIcon(false);
        body.NameTag.SetWidgetActive(body.IsSelected);
        Strike(body.IsSelected ? AnimationMode.Wait_No_Pre : AnimationMode.Idle);
    }

    /// <summary>
    /// A wish for one cat outranks pickiness: then only the ItemID counts. Otherwise a picky
    /// customer needs the cat's first trait among their own, and anyone else takes any cat of
    /// sufficient level.
    /// </summary>
    public bool CanStartCatInteraction(CatInstance cat) => IsWaitingForService && body.IsSelected && DoesCatMeetsLevelRequirement(cat)
        && (Customer.DesiresSpecificCat
            ? cat.ItemID == Customer.DesiredCatID
            : !Customer.IsPicky || Customer.DesiredTraits.Contains(cat.Info.Traits[0]));

    public bool DoesCatMeetsLevelRequirement(CatInstance cat) => cat.Level >= Customer.DesiredLevel;

    public void StartCatInteraction(CatInstance cat)
    {
        customers.ResetCustomerArrivalDelay();
        hints.DragHint.Hide();
        interactions.CreateNewCatInteraction(Customer, cat);

        var trait = cat.Info.Traits[0];
        if (Customer is VIPCustomerInstance vip && WouldDiscover(vip, trait))
            UnlockNewCatTrait(vip, trait);
    }

    /// <summary>
    /// A cat of level 7 given to a plain customer who asks for level 4 earns 4; a picky customer or
    /// a VIP makes it 7.
    /// </summary>
    public int CalculateXPRewardForMatch(CatInstance cat) =>
        Customer.IsVIPInstance || Customer.IsPicky ? cat.Level : Customer.DesiredLevel;

    bool EarnsXP(CatInstance cat) => cat.GiveXPForNextMatch && cats.MatchXPUnlocked();

    void ShowPreview(CatInstance cat, RewardHeartsRenderer preview)
    {
        var trait = cat.Info.Traits[0];
        var isMatch = customers.GetDesiredTraitsForCustomer(Customer).Contains(trait);
        var hearts = interactions.GetBaseRewardForInteraction(Customer, cat);

        // It stands still above the line's bubbles, rather than being waved across them with the cat.
        preview.StartFollowBehaviour(body, CustomerRig.RootBone, BehaviourThoughtBubble!.BubbleOffset + PreviewOverBubble);
        preview.TryShow();
        preview.BaseHeartQuantity.Text = $"{hearts}";
        preview.BonusHeartQuantity.Text = $"+{InteractionManager.GetBonusFor(hearts)}";
        // For a VIP the orange heart also needs the trait to be unlocked already; for anyone else
        // the match is enough.
        preview.OrangeHeart.SetActive(isMatch && (Customer is not VIPCustomerInstance vip || vip.UnlockedTraits.Contains(trait)));
        preview.WillGiveXP.SetActive(EarnsXP(cat));
        preview.WillGiveXPText.Text = $"+{CalculateXPRewardForMatch(cat)}{localization.GetString("XP")}";
        preview.InteractionTimeText.Text = TimeManager.GetFriendlyTimeString(interactions.GetSessionTime(Customer, cat));
        preview.AlignHearts();
        BehaviourThoughtBubble.SetDisplayTraitMatchIcon(isMatch);
    }

    // A stranger gives away only their first favourite; after that, any that is still unknown.
    bool WouldDiscover(VIPCustomerInstance vip, CatTrait trait)
    {
        var wanted = customers.GetDesiredTraitsForCustomer(vip);
        // With wishes A and B and nothing unlocked, a B cat discovers nothing and an A cat
        // discovers A; from then on a B cat discovers B.
        return vip.UnlockedTraits.Length == 0 ? trait == wanted[0] : wanted.Contains(trait) && !vip.UnlockedTraits.Contains(trait);
    }

    void UnlockNewCatTrait(VIPCustomerInstance vip, CatTrait trait)
    {
        Log.Info($"UNLOCKED TRAIT {trait}");
        vip.UnlockedTraits = [.. vip.UnlockedTraits, trait];
        vip.NoParagraphsUnlocked = Math.Min(vip.NoParagraphsUnlocked + 1, VIPCustomerInstance.ParagraphCount);
        // Tested after the increment: a count that goes from 0 to 1 passes without feedback, and
        // from 1 to 2 brings the message and the bio. The event below is sent in both cases.
        if (vip is { NoParagraphsUnlocked: > 1, HasFieldToReveal: true })
        {
            var name = localization.GetString(resources.GetLocalizationKeyFromCatTrait(trait));
            traitFeedback.PlayFeedback(localization.Format("VIP_TRAIT_DISCOVERED_FEEDBACK", name), body.Node.Position);
            RunTask(WaitToOpenBioPanel());
        }

        statistics.SendEvent(TrackedEvent.VIPTraitDiscovered);
    }

    IEnumerator WaitToOpenBioPanel()
    {
        yield return Wait.Seconds(BioDelay);
        body.BioButton.OpenBioDialogue();
    }
}
