/*
 * Runs the customer's time with a cat and the payment after it. RunInteractWithCat opens the
 * customer to minigames, closes them when time runs short, and then waits for the interaction to
 * conclude or be suspended. An offer lives in pendingMinigame: StartWaitingForMinigame sets it,
 * and EndMinigameOffer clears it and takes down its bubble and guidance. RunPayBonus pays the
 * extras, while Pay leaves the base reward as a note.
 */
namespace Pawlour.AI;

public sealed partial class CustomerAI
{
    const float XPAfterBonusDelay = 0.75f;

    // The hearts rise where the wish was, over the guest's own head: beside the cat they would cover whoever stands
    // next in line.
    static readonly Vector2 BonusOverWish = BubbleFromFeet;
    static readonly Vector2 XPOverBonus = BubbleFromFeet + new Vector2(0, 0.75f);
    static readonly TimeSpan TooLateForMinigames = TimeSpan.FromSeconds(10);
    static readonly IReadOnlyList<MinigameType> Minigames =
    [
        MinigameType.Coffee, MinigameType.MakeSalad, MinigameType.MakeSundae, MinigameType.MakeSmoothie,
        MinigameType.MakeWaffles, MinigameType.MakeCrepe, MinigameType.GivePastry,
    ];

    [Inject] readonly CollectibleManager collectibles = null!;
    [Inject] readonly MinigameManager minigames = null!;

    MinigameType? pendingMinigame;

    /// <summary>Whether a minigame waits for a tap on this customer.</summary>
    public bool CanRunMinigame => pendingMinigame is not null;

    public override void SetMinigamesEnabled(bool enabled)
    {
        // VIPs take this branch even when minigames are being enabled, so they are not registered
        // for any.
        if (!enabled || Customer.IsVIPInstance)
        {
            minigames.DeregisterForAllMinigames(Customer);
            return;
        }

        foreach (var type in Minigames)
            minigames.RegisterForMinigame(type, Customer);
    }

    /// <summary>Shows an order in the bubble until it is tapped, or the visit is nearly over.</summary>
    public void StartWaitingForMinigame(MinigameType type)
    {
        // One offer at a time, only during a cat's visit, and only with enough time left to play.
        if (CanRunMinigame || CurrentAction != CustomerAction.InteractWithCat || !HasTimeForMinigames())
            return;

        pendingMinigame = type;
        minigames.SetMinigameWaitingToStart(true);
        DisplayThoughtBubble();
        BehaviourThoughtBubble?.SetAlert(true);
        hints.SoftGuidance.SetTargetToGuideTowards(body.Node);
    }

    /// <summary>Pays what a match earns at once: the bonus for the wanted trait, and a rested cat's experience.</summary>
    public void RunPayBonus(CatBehaviour cat)
    {
        // PaidBonus is kept on the customer, so a further call for the same customer pays no
        // second bonus.
        var paysBonus = !Customer.PaidBonus && InteractionInstance!.InteractionBonusReward > 0;
        if (paysBonus)
        {
            Customer.PaidBonus = true;
            var bonus = collectibles.CreateCollectible(
                Currency.Hearts, InteractionInstance!.InteractionBonusReward, body.Node.Position + BonusOverWish, autoCollect: true);
            bonus.CollectibleInstance.CatID = cat.Cat.ItemID;
            bonus.Showing(resources.GetSpriteFromEnum(IconSpriteType.BonusHeart)).PutAmountTextOverImage();
        }

        // Experience follows 0.75 seconds after a bonus, so that the two pickups do not start
        // together, and without that delay when there is no bonus. The position is fixed now, not
        // when the delay ends.
        if (EarnsXP(cat.Cat))
            RunTask(PayXP(cat.Cat, body.Node.Position + XPOverBonus, paysBonus ? XPAfterBonusDelay : 0));
    }

    /// <summary>
    /// Reached by a tap or from RunWaitForReward. Only the base reward goes into the note, as the
    /// bonus has its own pickup.
    /// </summary>
    public void Pay()
    {
        if (InteractionInstance is not { } interaction)
            return;

        customers.LeaveNote(Customer, interaction, interaction.InteractionBaseReward);
        body.CustomerTimer.Stop();
    }

    IEnumerator PayXP(CatInstance cat, Vector2 position, float delay)
    {
        yield return Wait.Seconds(delay);
        cat.GiveXPForNextMatch = false;
        collectibles.CreateCollectible(Currency.XP, CalculateXPRewardForMatch(cat), position, autoCollect: true);
    }

    /// <summary>
    /// Exactly 10 seconds left is still enough. A missing interaction, or one that should suspend,
    /// counts as no time, which also ends the first wait in RunInteractWithCat.
    /// </summary>
    bool HasTimeForMinigames() => InteractionInstance is { InteractionShouldSuspend: false } interaction
        && interaction.GetTimeLeftInInteraction() >= TooLateForMinigames;

    IEnumerator RunInteractWithCat()
    {
        HideThoughtBubble();
        LiftBubble(ClearOfTimer);
        BehaviourThoughtBubble?.SetCloudTint(Color.White);
        body.SetDisplayLevelRenderer(false);
        body.SetInteractionColliderEnabled(false);
        SetMinigamesEnabled(true);
        yield return Wait.While(HasTimeForMinigames);

        SetMinigamesEnabled(false);
        EndMinigameOffer();
        // The pattern fails on a missing interaction too, so the wait cannot hang on one that has
        // gone.
        yield return Wait.While(() => InteractionInstance is { InteractionHasConcluded: false, InteractionIsSuspended: false });
        AIInterrupt();
    }

    IEnumerator RunWaitForReward()
    {
        yield return null;
        Pay();
        SetCurrentAction(CustomerAction.Leave);
    }

    void OpenMinigame()
    {
        // The type has to be read before EndMinigameOffer clears it. While furnishing, the tap
        // ends the offer without opening a game.
        var type = pendingMinigame!.Value;
        EndMinigameOffer();
        if (!modes.IsFurnishing)
            minigames.CreateMinigame(Customer, type);
    }

    /// <summary>
    /// RunInteractWithCat calls this whether or not the offer was taken up, so without one it must
    /// leave the bubble and guidance alone.
    /// </summary>
    void EndMinigameOffer()
    {
        if (!CanRunMinigame)
            return;

        pendingMinigame = null;
        hints.SoftGuidance.RemoveTargetToGuideTowards(body.Node);
        minigames.SetMinigameWaitingToStart(false);
        HideThoughtBubble();
    }
}
