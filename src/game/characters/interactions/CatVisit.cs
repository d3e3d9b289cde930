using static Pawlour.CatInteractionState;

namespace Pawlour;

/// <summary>Plays out a customer's session with a cat, one pair of animations after another, until its time is up.</summary>
public sealed partial class CatVisit(
    CatInteractionInstance record, PairChooser chooser, CustomerInstance customerRecord, CatInstance catRecord)
{
    const float MoveChance = 0.05f;
    const float MatchDistance = 0.8f;
    const float InPlaceWithin = 0.1f;
    const float SettleSeconds = 0.25f;
    const float AttachmentDelay = 0.2f;
    const int InFrontOfTheLine = 500;
    const int CatInFront = 100;

    // Sorting offsets from the customer's rearmost piece: the near arm holds the cat's body, or pats its head.
    static readonly (int Body, int Ear, int Head, int Arm) HeldOrders = (3, 7, 9, 5);
    static readonly (int Body, int Ear, int Head, int Arm) PattedOrders = (3, 4, 6, 8);

    [Inject] readonly InteractionManager interactions = null!;
    [Inject] readonly CustomerManager customers = null!;
    [Inject] readonly TimeManager time = null!;
    [Inject] readonly ItemSelectionScrollViewManager trays = null!;

    readonly CustomerBehaviour customer = (CustomerBehaviour)customerRecord.Behaviour!;
    readonly CatBehaviour cat = (CatBehaviour)catRecord.Behaviour!;

    public CustomerBehaviour Customer => customer;
    public CatBehaviour Cat => cat;
    public CatInteractionState State => chooser.State;

    /// <summary>The pair whose pose the two are in; none while the cat is on its own feet and finding its way.</summary>
    public AnimationPair? CurrentPair { get; private set; }

    float Facing => customer.Animator.GetIsFacingLeft() ? -1 : 1;

    /// <summary>Served where they waited, and not yet off with the cat: the place in line is still theirs.</summary>
    public bool IsStandingInLine => !hasWalked && waitingArea.IsPointInBounds(customer.Node.Position);

    /// <summary>Standing in line, or on the way out of it: until they are clear, nobody steps into their place.</summary>
    public bool HoldsAPlaceInLine => (!hasWalked || isLeavingTheLine) && waitingArea.IsPointInBounds(customer.Node.Position);

    /// <summary>Gives the record to both AIs and sets the session going, anew or where it left off.</summary>
    public void Begin()
    {
        customer.CustomerAI.InteractionInstance = record;
        cat.CatAI.InteractionInstance = record;
        customer.CustomerAI.MoveInterrupt();
        customer.CustomerAI.SetCurrentAction(CustomerAction.InteractWithCat);
        BringTogether();

        // Known from the first moment, so that even a visit settled without its cat has a worth.
        record.InteractionBaseReward = interactions.GetFinalBaseRewardForInteraction(customerRecord, catRecord);
        customer.CustomerAI.RunTask(RunInteraction());
    }

    /// <summary>Keeps a cat that is with the customer facing them, and between their body and arm.</summary>
    public void ArrangeCat()
    {
        if (record.InteractionHasConcluded || !cat.Exists())
            return;

        // The line is tight, and a neighbour in it must not hide the two of them.
        var forward = IsStandingInLine ? InFrontOfTheLine : 0;
        customer.Animator.OffsetSortingOrder(forward);
        cat.Animator.OffsetSortingOrder(forward + CatInFront);
        if (CurrentPair is not { } pair)
            return;

        var orders = pair.IsPatting ? PattedOrders : HeldOrders;
        customer.Animator.RArmOffset = orders.Arm;
        customer.Animator.UpdateRendererSortingOrders();
        var rearmost = customer.Animator.BaseRenderer.Order;
        cat.Animator.PinOrders(rearmost + orders.Body, rearmost + orders.Head, rearmost + orders.Ear);
        if (cat.IsAttachedToCustomerBone)
            FaceCatToCustomer();
    }

    /// <summary>Gives both of them back their own ways, and the seat back to the café.</summary>
    public void RevertBehaviourStatus()
    {
        ReleaseSeat();
        FreeCat();
        customer.Animator.ResumeCoroutines();
        if (!cat.Exists())
            return;

        // A visit that is settled unwatched never puts its cat down.
        cat.Node.Position = cat.Node.Position with { Y = MathF.Min(cat.Node.Position.Y, customer.Node.Position.Y) };
        cat.CatAI.MoveInterrupt();
        cat.EndInteraction();
        cat.Animator.SetMode(AnimationMode.Idle);
        cat.Animator.ResumeCoroutines();
    }

    bool CheckShouldStopInteraction()
    {
        record.InteractionShouldConclude |= record.GetTimeLeftInInteraction() <= TimeSpan.Zero;
        return record.InteractionShouldConclude || record.InteractionShouldSuspend;
    }

    IEnumerator RunInteraction()
    {
        // The drop may still reveal a VIP's trait, which changes what the visit pays.
        yield return null;
        StartUp();
        if (!record.HasDoneMatchAnimation && !CheckShouldStopInteraction())
            yield return PlayMatch();

        while (!CheckShouldStopInteraction())
        {
            if (ShouldWalk())
                yield return RunMoveLogic();

            if (!CheckShouldStopInteraction() && ChooseNewAnimationPair() is { } pair)
                yield return Perform(pair);
        }

        yield return CleanupInteraction();
    }

    void StartUp()
    {
        record.InteractionBaseReward = interactions.GetFinalBaseRewardForInteraction(customerRecord, catRecord);
        record.InteractionBonusReward = interactions.GetFinalBonusRewardForInteraction(customerRecord, catRecord);
        customer.CustomerAI.RunPayBonus(cat);
        customer.CustomerTimer.SetInteractionTime(record.EndTime);
        trays.HideScrollView(closeFurnitureMode: true);
        chooser.SetInteractionState(Initial);
    }

    void BringTogether()
    {
        customer.Animator.DisableAnimatorTicks();
        cat.CatAI.SetCurrentAction(CatAction.InteractWithCustomer);
        cat.CatAI.MoveInterrupt();
        cat.StartInteraction();
        cat.Animator.DisableAnimatorTicks();
        cat.AttachToCustomerBone(customer, customer.Animator.Animation.Skeleton.FindBone(CustomerRig.CatBone));
        FreeCat();
        UpdateCustomerFacing();
        cat.JumpToPoint(Ahead(MatchDistance));
        FaceCatToCustomer();
    }

    IEnumerator PlayMatch()
    {
        record.HasDoneMatchAnimation = true;
        var isPerfect = interactions.DetermineTraitMatch(customerRecord, catRecord.Info);
        var pairs = !isPerfect ? AnimationPairs.NormalMatch
            : customers.GetCustomerIsMale(customerRecord) ? AnimationPairs.PerfectMatchMale
            : AnimationPairs.PerfectMatchFemale;
        customer.TraitMatchEffect.SetMode(isPerfect ? AnimationMode.PerfectMatch : AnimationMode.NormalMatch);
        return Perform(pairs.RandomItem()!);
    }

    AnimationPair? ChooseNewAnimationPair()
    {
        var pair = chooser.ChooseNewAnimationPair(hasSeat: seat is not null);
        if (State == Walking_Carry)
            ReleaseSeat();

        return pair;
    }

    IEnumerator Perform(AnimationPair pair)
    {
        if (pair.Approach is { } approach)
            yield return RepositionCat(approach);
        if (CheckShouldStopInteraction())
            yield break;

        // A cat that has just walked up stays where it is until the customer's blend has brought the bone to it.
        var seconds = BeginNewAnimationPair(pair);
        var attachAt = pair.Approach is null ? 0 : AttachmentDelay;
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.DeltaTime)
        {
            if (!pair.CatIsFree && elapsed >= attachAt)
                cat.LockBoneAttachment();

            // A cat is never left in mid-air: a pair that lifts it or sets it down always plays out.
            if (LostSeat() || CheckShouldStopInteraction() && pair is { Approach: null, Closing: not null })
                yield break;

            yield return null;
        }
    }

    float BeginNewAnimationPair(AnimationPair pair)
    {
        CurrentPair = pair;
        record.AnimationHistory.Add(pair.Customer);
        record.AnimationPairStartTime = time.GetTime();
        var customerSeconds = customer.Animator.PlayAnimationAndGetDuration(pair.Customer);
        var catSeconds = cat.Animator.PlayAnimationAndGetDuration(pair.Cat);

        // Someone who waits on a dawdling cat goes on breathing.
        if (catSeconds > customerSeconds)
            customer.Animator.QueueAnimation(pair.Customer);

        return MathF.Max(customerSeconds, catSeconds);
    }

    IEnumerator RepositionCat(CatApproach approach)
    {
        var place = Ahead(approach.DistanceAhead);
        FreeCat();
        if (Vector2.Distance(cat.Node.Position, place) >= InPlaceWithin)
        {
            customer.Animator.SetMode(approach.CustomerPose);
            cat.CatAI.BeginMoveToPoint(place, MovementType.Walk, forceMove: true, nextBest: false);
            yield return Wait.Until(() => cat.HasReachedTarget || CheckShouldStopInteraction());

            cat.CatAI.MoveInterrupt();
            FaceCatToCustomer();
            cat.Animator.SetMode(AnimationMode.Idle);
            yield return Wait.Seconds(SettleSeconds);
        }

        FaceCatToCustomer();
    }

    IEnumerator CleanupInteraction()
    {
        interactions.InteractionStates.Remove(record);
        if (record.InteractionShouldSuspend)
        {
            customer.CustomerTimer.Stop();
        }
        else if (CurrentPair?.Closing is { } closing)
        {
            cat.LockBoneAttachment();
            yield return Wait.Seconds(BeginNewAnimationPair(closing));
        }

        RevertBehaviourStatus();
        record.InteractionIsSuspended = record.InteractionShouldSuspend;
        record.InteractionHasConcluded = !record.InteractionShouldSuspend;
        if (record.InteractionIsSuspended)
            record.SuspendStartTime = time.GetTime();
    }

    void FreeCat()
    {
        CurrentPair = null;
        customer.Animator.ResetRendererSortingOrders();
        if (!cat.Exists())
            return;

        cat.UnlockBoneAttachment();
        cat.Animator.ResetRendererSortingOrders();
        cat.Animator.UnpinOrders();
    }

    Vector2 Ahead(float distance) => customer.Node.Position + new Vector2(Facing * distance, 0);

    void FaceCatToCustomer() => cat.Animator.SetFaceLeft(!customer.Animator.GetIsFacingLeft());
}
