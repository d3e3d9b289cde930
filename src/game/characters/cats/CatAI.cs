namespace Pawlour.AI;

/// <summary>Decides what a cat does next whenever it has nothing to do, and runs that as its one action.</summary>
public sealed partial class CatAI : AIBase
{
    const float InteractiveFurnitureChance = 0.2f;
    const float SleepOnFurnitureChance = 0.2f;
    const float ScratchChance = 0.15f;
    const float PlayfulChance = 0.2f;
    const float GoofyChance = 0.3f;

    [Inject] readonly WorldManager world = null!;
    [Inject] readonly NavigationManager navigation = null!;
    [Inject] readonly FurnitureManager furniture = null!;
    [Inject] readonly ThoughtBubbleManager bubbles = null!;
    [Inject] readonly InteractionManager interactions = null!;
    [Inject] readonly MapBoundsManager bounds = null!;
    [Inject] readonly MapContextManager maps = null!;

    CatBehaviour cat = null!;
    TaskEntry? actionTask;
    int actionsStarted;
    bool isTired;

    public CatAction CurrentAction { get; private set; }
    public Vector2 TargetPoint { get; private set; }

    /// <summary>The visit that the cat is keeping a customer company for.</summary>
    public CatInteractionInstance? InteractionInstance { get; set; }

    /// <summary>The lounge station that the cat is on.</summary>
    public CatStationInstance? TargetCatStation { get; set; }

    CatAnimator CatAnimator => cat.Animator;
    CatTrait Trait => cat.Cat.Info.Traits[0];
    Vector2 Position => cat.Node.Position;

    public void Setup(CatBehaviour behaviour)
    {
        Behaviour = cat = behaviour;
        Animator = behaviour.Animator;
        BehaviourThoughtBubble = bubbles.CreateEmptyThoughtBubble(cat);
        BehaviourThoughtBubble.BoneOffset = new Vector2(0.3f, 1);
        BehaviourThoughtBubble.BubbleOffset = new Vector2(0.3f, 1.5f);
        BehaviourThoughtBubble.SetTarget(cat.Node);
        HideThoughtBubble();
        SetMinigamesEnabled(true);
        RegisterForMapSwitches();
    }

    public override void Tick(float deltaTime)
    {
        if (CurrentAction == CatAction.Unsure && Behaviour.Exists() && interactions.InteractionsLoaded)
            DetermineNextAction();
    }

    public void DetermineNextAction()
    {
        if (cat.IsDragging)
            SetCurrentAction(CatAction.Disabled);
        else if (InteractionInstance is not null)
            SetCurrentAction(CatAction.InteractWithCustomer);
        else if (TargetCatStation is not null)
            SetCurrentAction(CatAction.InteractWithStation);
        // The floor and furniture on offer are those of the map on show, so a cat in the other one bides its time.
        else if (cat.IsOnShownMap)
            SetCurrentAction(ChoosePastime());
    }

    /// <summary>Ends the action in hand, tidying up after it however far it had got, and starts another.</summary>
    public void SetCurrentAction(CatAction action)
    {
        if (action == CurrentAction)
            return;

        actionTask?.StopTask(callFinishedHandler: true);
        actionTask = null;
        TidyUpAfter(CurrentAction);
        CurrentAction = action;
        var turn = ++actionsStarted;
        if (RoutineOf(action) is not { } routine)
            return;

        // The first step runs inside the call, and may already have handed over to another action.
        var task = RunTask(routine);
        if (turn == actionsStarted)
            actionTask = task;
        else
            task.StopTask(callFinishedHandler: true);
    }

    public void MoveInterrupt() => cat.CancelMove();

    public void AIInterrupt() => SetCurrentAction(CatAction.Unsure);

    public void AnimatorInterrupt() => CatAnimator.SetMode(AnimationMode.Idle);

    /// <summary>Stops the cat where it stands, and lets go of whatever it had claimed.</summary>
    public void FullInterrupt()
    {
        MoveInterrupt();
        AIInterrupt();
        AnimatorInterrupt();
    }

    /// <summary>Ignored while the cat is in a customer's arms, or its visit is winding up.</summary>
    public void BeginMoveToPoint(Vector2 target, MovementType movement, bool forceMove = false, bool nextBest = false)
    {
        if (InteractionInstance is { } visit
            && (cat.IsAttachedToCustomerBone || visit.InteractionShouldSuspend || visit.InteractionShouldConclude))
            return;

        TargetPoint = target;
        cat.BeginMoveToPoint(target, movement, forceMove, 1, nextBest);
        CatAnimator.SetMode(movement == MovementType.Walk ? AnimationMode.Walking : AnimationMode.Running);
    }

    public void SetAnimation(string animation, bool loop)
    {
        if (loop)
            CatAnimator.SetAnimation(animation);
        else
            CatAnimator.PlayAnimationOneShot(animation);
    }

    public void QueueAnimation(string animation) => CatAnimator.QueueAnimation(animation);

    public float PlayAnimationAndGetDuration(string animation) => CatAnimator.PlayAnimationAndGetDuration(animation);

    public override void Unsubscribe()
    {
        AIInterrupt();
        SetMinigamesEnabled(false);
        base.Unsubscribe();
    }

    public void PrintEntityState() => Log.Info($"""
        Cat ID: {cat.Cat.ItemID}
        _hasDoneInitialAction: {actionsStarted > 0}
        _canRunMinigame: {pendingMinigame is not null}
        _isWaitingForMiniInteraction: {hoveringToken is not null}
        _currentAction: {CurrentAction}
        _catInstance.IsAssignedToStation: {cat.Cat.IsAssignedToStation}
        TargetFurnitureInteraction: {TargetFurnitureInteraction.Exists()}
        InteractionInstance: {InteractionInstance is not null}
        TargetCatStation: {TargetCatStation is not null}

        """);

    CatAction ChoosePastime()
    {
        if (isTired)
            return CatAction.Wait;

        if (Rng.Chance(InteractiveFurnitureChance))
            return CatAction.InteractWithFurniture;

        if (Rng.Chance(SleepOnFurnitureChance) && FreePoints(SleepingSpots).Count > 0)
            return CatAction.SleepOnFurniture;

        if (FreePoints(FurnitureInteractionType.CatScratch).Count > 0 && Rng.Chance(ScratchChance))
            return CatAction.ScratchPost;

        return Trait switch
        {
            CatTrait.Playful when Rng.Chance(PlayfulChance) => CatAction.ActPlayful,
            CatTrait.Goofy when Rng.Chance(GoofyChance) => CatAction.ActGoofy,
            _ => CatAction.MoveToPoint,
        };
    }

    IEnumerator? RoutineOf(CatAction action) => action switch
    {
        CatAction.MoveToPoint => Wander(),
        CatAction.Wait => RunWait(),
        CatAction.InteractWithFurniture => RunInteractWithFurniture(),
        CatAction.SleepOnFurniture => RunSleepOnFurniture(),
        CatAction.ScratchPost => RunScratchPost(),
        CatAction.ActPlayful => RunActPlayful(),
        CatAction.ActGoofy => RunActGoofy(),
        CatAction.InteractWithCustomer => RunInteractWithCustomer(),
        CatAction.InteractWithStation => RunInteractWithStation(),
        CatAction.Disabled => RunDisable(),
        CatAction.WaitForMinigame => RunWaitForMinigame(),
        CatAction.WaitForMiniInteraction => RunWaitForMiniInteraction(),
        _ => null,
    };

    /// <summary>A routine that is stopped never reaches its end, so whatever it must give back is given back here.</summary>
    void TidyUpAfter(CatAction action)
    {
        switch (action)
        {
            case CatAction.InteractWithFurniture or CatAction.SleepOnFurniture or CatAction.ScratchPost:
                StopInteractingWithFurniture();
                SetMinigamesEnabled(true);
                break;
            case CatAction.ActPlayful:
                SetMinigamesEnabled(true);
                break;
            case CatAction.WaitForMinigame:
                WithdrawMinigame();
                break;
            case CatAction.WaitForMiniInteraction:
                WithdrawToken();
                break;
        }
    }
}
