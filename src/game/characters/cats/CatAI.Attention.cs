namespace Pawlour.AI;

// How a cat asks for the player's attention, and what it does when it gets it.
public sealed partial class CatAI
{
    const float NamePeekSeconds = 4;
    const float KneadSeconds = 2;
    const float PleadingDroop = 0.25f;
    const int ClearSpotsToTry = 24;

    static readonly TimeSpan MinigameWait = TimeSpan.FromSeconds(25);
    static readonly TimeSpan MiniInteractionWait = TimeSpan.FromSeconds(10);
    static readonly Vector2 TokenOffset = new(0, 1.2f);

    /// <summary>The games that a cat cannot offer while it is with a customer.</summary>
    static readonly MinigameType[] GroomingGames = [MinigameType.Brush, MinigameType.GiveCatTreat, MinigameType.BrushWithBrush];

    static readonly MinigameType[] Games =
    [
        MinigameType.Brush, MinigameType.CleanPawPrints, MinigameType.GiveCatTreat, MinigameType.ThrowCatTreat,
        MinigameType.FillHole, MinigameType.PickUpPoop, MinigameType.BrushWithBrush,
    ];

    [Inject] readonly MinigameManager minigames = null!;
    [Inject] readonly MinigameInitiatorManager initiators = null!;
    [Inject] readonly CollectibleManager collectibles = null!;
    [Inject] readonly HintsManager hints = null!;
    [Inject] readonly GoalManager goals = null!;
    [Inject] readonly TimeManager clock = null!;

    MinigameType? pendingMinigame;
    MiniInteraction miniInteraction;
    GhostCollectibleBehaviour? hoveringToken;

    /// <summary>Where the cat's next walk ends, when it has been sent out of the guests' way.</summary>
    Vector2? clearSpot;

    /// <summary>
    /// Where the coin of an antic would hover over the cat's head, with room for the head to droop as the cat pleads.
    /// </summary>
    public Rect TokenArea => GhostCollectibleBehaviour.AreaOver(CatAnimator.GetBonePosition(CatAnimator.HeadBone)).Grown(PleadingDroop);

    /// <summary>
    /// Where the "!" of a game would float over the cat's head, with room for the head to move as the cat pleads.
    /// </summary>
    public Rect? AlertArea => BehaviourThoughtBubble?.Area.Grown(PleadingDroop);

    /// <summary>In hand, with a customer or on a station: in no position to stop and ask for anything.</summary>
    bool IsEngaged => cat.IsDragging || InteractionInstance is not null || TargetCatStation is not null;

    public override void SetMinigamesEnabled(bool enabled)
    {
        if (enabled)
            SetRegistered(Games, true);
        else
            minigames.DeregisterForAllMinigames(cat.Cat);
    }

    public void SetNonInteractionMinigamesEnabled(bool enabled) => SetRegistered(GroomingGames, enabled);

    /// <summary>Has the cat wait for a tap that opens a game, or leave a mess that does.</summary>
    public void StartWaitingForMinigame(MinigameType type)
    {
        if (!Behaviour.Exists())
        {
            Log.Warning("StartWaitingForMinigame Error: Behaviour is null");
            minigames.SetMinigameWaitingToStart(false);
            return;
        }

        switch (type)
        {
            case MinigameType.CleanPawPrints or MinigameType.FillHole or MinigameType.PickUpPoop:
                // A room too full for the mess to show clear of the guests keeps it for another time.
                if (initiators.CreateMinigameInitiator(cat.Cat, type) is null)
                    break;

                StopInteractingWithFurniture();
                EndMiniInteraction();
                minigames.SetMinigameWaitingToStart(true);
                break;
            case MinigameType.Brush or MinigameType.GiveCatTreat or MinigameType.CatToy or MinigameType.ThrowCatTreat
                or MinigameType.BrushWithBrush when !IsEngaged:
                FullInterrupt();
                pendingMinigame = type;
                minigames.SetMinigameWaitingToStart(true);
                SetCurrentAction(CatAction.WaitForMinigame);
                break;
        }
    }

    /// <summary>
    /// Sends a cat that is about to ask for a game, but whose "!" would float over guests, to a spot where it floats clear of
    /// them; one already on its way somewhere is left to get there, and asks wherever it finds itself clear.
    /// </summary>
    public void WalkClearOf(Func<Rect, bool> isClear)
    {
        if (IsEngaged || CurrentAction is CatAction.MoveToPoint or CatAction.WaitForMinigame || AlertArea is not { } area)
            return;

        for (var tries = 0; tries < ClearSpotsToTry; tries++)
        {
            var spot = RestingSpot();
            if (!isClear(area.Moved(spot - Position)))
                continue;

            FullInterrupt();
            clearSpot = spot;
            SetCurrentAction(CatAction.MoveToPoint);
            return;
        }
    }

    /// <summary>Sends the cat to a post, or has it wait under a token for a tap.</summary>
    public void StartWaitingForMiniInteraction(MiniInteraction type)
    {
        if (minigames.IsMinigameWaitingToStart || IsEngaged)
            return;

        FullInterrupt();
        miniInteraction = type;
        SetCurrentAction(type == MiniInteraction.PostScratch ? CatAction.ScratchPost : CatAction.WaitForMiniInteraction);
    }

    public void EndMiniInteraction()
    {
        if (hoveringToken is not null)
            AIInterrupt();
    }

    public override void HandleCollectibleChildTapped()
    {
        if (hoveringToken is not { } token)
            return;

        hoveringToken = null;
        token.StopFollowing();
        token.CollectibleAI.Collect();
        cat.Meow();
        actionTask?.StopTask(callFinishedHandler: true);
        actionTask = RunTask(RunCompleteMiniInteraction());
    }

    public void HandleBehaviourTap(PointerEvent pointer)
    {
        if (cat.Cat.IsAssignedToStation)
        {
            TargetCatStation?.Behaviour?.OnTapEnd(pointer);
        }
        else if (pendingMinigame is { } game)
        {
            AIInterrupt();
            if (!furniture.IsFurnitureModeActiveOrUIStillShowing())
                minigames.CreateMinigame(cat.Cat, game);
        }
        else if (hoveringToken is not null)
        {
            HandleCollectibleChildTapped();
        }
        else
        {
            goals.SendAnalyticIfRelevant(TrackedEvent.CatTapped);
            cat.CatNameRenderer.PeekAtWidget(NamePeekSeconds);
        }
    }

    public override void DisplayThoughtBubble()
    {
        BehaviourThoughtBubble?.SetTargetBone(cat.Node, CatAnimator, CatAnimator.HeadBone);
        base.DisplayThoughtBubble();
    }

    void SetRegistered(MinigameType[] games, bool isRegistered)
    {
        foreach (var game in games)
        {
            if (isRegistered)
                minigames.RegisterForMinigame(game, cat.Cat);
            else
                minigames.DeregisterForMinigame(game, cat.Cat);
        }
    }

    IEnumerator RunWaitForMinigame()
    {
        DisplayThoughtBubble();
        bubbles.SetThoughtBubbleAlert(BehaviourThoughtBubble!);
        hints.SoftGuidance.SetTargetToGuideTowards(cat.Node);
        return Plead(MinigameWait);
    }

    IEnumerator RunWaitForMiniInteraction()
    {
        hoveringToken = collectibles.CreateGhostCollectible(Currency.Tokens, 1, Position + TokenOffset);
        hoveringToken.TapDelegate = this;
        hoveringToken.SetTargetBone(cat.Node, CatAnimator, CatAnimator.HeadBone);
        return Plead(MiniInteractionWait);
    }

    /// <summary>Looks mournful until the time is up, or something better comes along.</summary>
    IEnumerator Plead(TimeSpan patience)
    {
        CatAnimator.SetMode(AnimationMode.Sad);
        var end = clock.GetTime() + patience;
        while (clock.GetTime() < end && !IsEngaged)
            yield return null;

        AIInterrupt();
    }

    IEnumerator RunCompleteMiniInteraction()
    {
        if (miniInteraction == MiniInteraction.CatKnead)
        {
            CatAnimator.SetAnimation("Sit_Knead");
            yield return Wait.Seconds(KneadSeconds);
        }
        else if (miniInteraction == MiniInteraction.CatStretch)
        {
            yield return Wait.Seconds(PlayAnimationAndGetDuration("Stretch"));
        }

        AIInterrupt();
    }

    void WithdrawMinigame()
    {
        pendingMinigame = null;
        hints.SoftGuidance.RemoveTargetToGuideTowards(cat.Node);
        minigames.SetMinigameWaitingToStart(false);
        HideThoughtBubble();
    }

    void WithdrawToken()
    {
        hoveringToken?.Node.Destroy();
        hoveringToken = null;
    }
}
