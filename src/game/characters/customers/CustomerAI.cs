/*
 * Runs a customer's stay as a state machine in which SetCurrentAction stops the routine of the old
 * action and starts that of the new one. Tick notices the Unsure state and has DetermineNextAction
 * work out what follows from the visit, the payment and where the customer stands. The interrupts
 * fall back to Unsure, so whatever breaks into an action need not know what comes after it. Walks
 * go through Move, and their end comes back in BehaviourHasReachedTarget. Setup has to run before
 * anything touches the bubble or the animator, and Release ends the stay: after it, no action can
 * be set.
 */
namespace Pawlour.AI;

/// <summary>Takes a customer through their stay, one action at a time: in, into the line, a visit with a cat, and out.</summary>
public sealed partial class CustomerAI(CustomerBehaviour body) : AIBase
{
    const float DoorOpenSeconds = 0.8f;
    const float OpensDoorWithin = 0.7f;
    const float TopWalkSpeed = 1.4f;
    const float TopCarrySpeed = 1.2f;
    const float VIPBubbleLift = 0.85f;
    const float ClearOfTimer = 0.3f;

    // Right over the head: the line is tight, and a wish set off to one side would touch the neighbour on that side.
    static readonly Vector2 BubbleFromFeet = new(0, 2.85f);
    static readonly Vector2 BubbleFromNeck = new(0, 1.45f);

    [Inject] readonly WorldManager world = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly LocalizationManager localization = null!;
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly StatisticsManager statistics = null!;
    [Inject] readonly CustomerManager customers = null!;
    [Inject] readonly InteractionManager interactions = null!;
    [Inject] readonly NavigationManager navigation = null!;
    [Inject] readonly ThoughtBubbleManager bubbles = null!;
    [Inject] readonly HintsManager hints = null!;
    [Inject] readonly WorldModes modes = null!;
    [Inject] readonly WaitingAreaBounds waitingArea = null!;
    [Inject] readonly DoorAnimator door = null!;
    [Inject] readonly ItemSelectionScrollViewManager trays = null!;
    [Inject] readonly CatSelectionUIController catPicker = null!;

    /// <summary>
    /// The routine of the current action, kept so that SetCurrentAction can stop it; null for an
    /// action without steps, such as Unsure.
    /// </summary>
    Routine? action;
    /// <summary>
    /// Tells an arrival in the line from any other arrival, since both end in
    /// BehaviourHasReachedTarget.
    /// </summary>
    bool isWalkingIntoLine;
    bool isReleased;

    public event Action? OnCustomerStartLeave;

    public CatInteractionInstance? InteractionInstance { get; set; }
    public CustomerAction CurrentAction { get; private set; }
    public bool RespondingToPlayfulCat => CurrentAction == CustomerAction.ReactToPlayfulCat;

    CustomerInstance Customer => body.Customer;

    public override void Tick(float deltaTime)
    {
        if (CurrentAction == CustomerAction.Unsure)
            DetermineNextAction();

        RefreshFocus();
    }

    /// <summary>
    /// The first arm that fits wins, so a concluded visit goes before a suspended one: if both
    /// flags are set and the customer has not paid, the answer is WaitForReward, not MoveToPoint.
    /// Only without a visit do arrival and position count.
    /// </summary>
    public void DetermineNextAction() => SetCurrentAction(InteractionInstance switch
    {
        { InteractionHasConcluded: true } => Customer.Paid ? CustomerAction.Leave : CustomerAction.WaitForReward,
        { InteractionIsSuspended: true } => CustomerAction.MoveToPoint,
        not null => CustomerAction.InteractWithCat,
        null when !Customer.Arrived => CustomerAction.Enter,
        null => waitingArea.IsPointInBounds(body.Node.Position) ? CustomerAction.WaitForService : CustomerAction.MoveToWaitingArea,
    });

    /// <summary>
    /// Asking for the action already under way does nothing, so its routine is not restarted. To
    /// begin the same action afresh, go through Unsure first, as MoveOn does.
    /// </summary>
    public void SetCurrentAction(CustomerAction next)
    {
        if (isReleased || next == CurrentAction)
            return;

        // The old routine has to stop before the new one starts, or two of them would steer the
        // same body.
        action?.Stop();
        // Gives the hint back only if this customer holds it, so a neighbour's hint stays up.
        body.SetTapHintTextActive(false);
        CurrentAction = next;
        var steps = next switch
        {
            CustomerAction.Enter => RunEnter(),
            CustomerAction.MoveToWaitingArea => RunReturnToWaitingArea(),
            CustomerAction.WaitForService => RunWaitForService(),
            CustomerAction.InteractWithCat => RunInteractWithCat(),
            CustomerAction.MoveToPoint => RunStroll(),
            CustomerAction.WaitForReward => RunWaitForReward(),
            CustomerAction.Leave => RunLeave(),
            CustomerAction.ReactToPlayfulCat => RespondToPlayfulCat(),
            _ => null,
        };

        // No action chooses another in its first step, so this is never an outdated handle.
        action = steps is null ? null : RunTask(steps).Task;
    }

    public void BeginMoveToPoint(Vector2 point, bool forceMove = false, bool nextBest = false) =>
        Move(point, forceMove, nextBest, Rng.Range(1, TopWalkSpeed), AnimationMode.Walking);

    public void BeginCarryToPoint(Vector2 point, bool forceMove = false, bool nextBest = false) =>
        Move(point, forceMove, nextBest, Rng.Range(1, TopCarrySpeed), AnimationMode.Carrying);

    /// <summary>
    /// Ends the walk but not the action: a routine that waits for the target goes on unless
    /// AIInterrupt is called too.
    /// </summary>
    public void MoveInterrupt()
    {
        isWalkingIntoLine = false;
        body.CancelMove();
        Animator.SetAnimationSpeedModifier(1);
    }

    /// <summary>
    /// Stops the routine and leaves the choice to the next Tick, unless the caller chooses sooner.
    /// </summary>
    public void AIInterrupt() => SetCurrentAction(CustomerAction.Unsure);

    public void AnimatorInterrupt() => Animator.SetMode(AnimationMode.Idle);

    public void FullInterrupt()
    {
        MoveInterrupt();
        AnimatorInterrupt();
        AIInterrupt();
    }

    public override void BehaviourHasReachedTarget()
    {
        // Move tied the animation to the walking speed, up to 1.4, so it has to return to 1 or the
        // next pose would play too fast.
        Animator.SetAnimationSpeedModifier(1);
        if (isWalkingIntoLine)
            StandInLine(body.Node.Position);
    }

    public void CatActingPlayfulToThisCustomer(bool shouldFaceLeft)
    {
        // Someone who is on the move or has a cat of their own would be left stranded in the wrong pose.
        if (CurrentAction != CustomerAction.WaitForService || isWalkingIntoLine || body.IsSelected || Customer.HasPaired)
            return;

        Animator.SetFaceLeft(shouldFaceLeft);
        SetCurrentAction(CustomerAction.ReactToPlayfulCat);
    }

    public override void DisplayThoughtBubble()
    {
        base.DisplayThoughtBubble();
        BehaviourThoughtBubble?.SetTargetBone(body.Node, body.Animator, CustomerRig.HeadBone);
    }

    /// <summary>Lets go of everything that the customer holds, just before they are taken out of the scene.</summary>
    public override void Release()
    {
        if (body.IsSelected)
            trays.HideScrollView(closeFurnitureMode: false);

        DraggingCatLeftCustomer();
        // Has to come before isReleased is set below, because SetCurrentAction would then refuse
        // the switch to Unsure and the routine would not be stopped through it.
        FullInterrupt();
        EndMinigameOffer();
        SetMinigamesEnabled(false);
        StopAllTasks();
        (InteractionInstance, isReleased) = (null, true);
    }

    [Inject]
    void Setup()
    {
        (Behaviour, Animator) = (body, body.Animator);
        ThoughtBubbleBase bubble = customers.VIPCustomerShouldAppearAsVIP(Customer)
            ? bubbles.CreateVIPThoughtBubble(body)
            : bubbles.CreateEmptyThoughtBubble(body);
        bubble.Hide();
        // Set before LiftBubble, which takes the bubble as given. The factory also hangs the level
        // star on it right after injection.
        BehaviourThoughtBubble = bubble;
        LiftBubble(0);
        RegisterForMapSwitches();
    }

    // Choosing at once leaves no frame between two actions, in which a tap or a dropped cat would be ignored.
    void MoveOn()
    {
        // Passing through Unsure lets DetermineNextAction pick the very action that was running,
        // which SetCurrentAction would otherwise ignore.
        AIInterrupt();
        DetermineNextAction();
    }

    // A VIP's bubble is too wide for the line, so it floats above its neighbours.
    void LiftBubble(float lift)
    {
        // A VIP's lift replaces the one asked for and is not added to it: whatever the argument,
        // the bubble sits 2.85 + 0.85 = 3.7 over the feet and 1.45 + 0.85 = 2.3 over the neck
        // bone.
        var bubble = BehaviourThoughtBubble!;
        var raise = new Vector2(0, bubble is VIPThoughtBubble ? VIPBubbleLift : lift);
        (bubble.BubbleOffset, bubble.BoneOffset) = (BubbleFromFeet + raise, BubbleFromNeck + raise);
    }

    // A wish has to be readable at a glance, so it only dims while the tray is up for somebody else.
    void RefreshFocus()
    {
        var isInFocus = body.IsSelected || trays.GetTargetCatAssignable() is null;
        // Acts only when the focus changes, and gives the level star the alpha that the bubble
        // returns, so that both dim together.
        if (BehaviourThoughtBubble is { } bubble && bubble.GetFocus() != isInFocus)
            body.LevelRenderer.SetWidgetAlpha(bubble.SetFocus(isInFocus));
    }

    void Move(Vector2 point, bool forceMove, bool nextBest, float speed, AnimationMode mode)
    {
        // Every walk begun here counts as an ordinary one, so a walk into the line has to raise
        // the flag after this call, not before.
        isWalkingIntoLine = false;
        body.BeginMoveToPoint(point, MovementType.Walk, forceMove, speed, nextBest);
        // The same number drives the ground speed and the animation, so the steps keep pace with
        // the distance covered.
        Animator.SetAnimationSpeedModifier(speed);
        // Leaves a walk that is already playing alone, as setting the mode again would restart it.
        // The second test catches an animation that was put on track 0 by name while the mode
        // stayed the same.
        if (Animator.GetCurrentMode() != mode || body.Animator.State.GetCurrent(0)?.Name != body.Animator.Pose)
            Animator.SetMode(mode);
    }

    IEnumerator RunEnter()
    {
        door.StartOpenDoor(DoorOpenSeconds, customerEntering: true);
        // The customer has to stand in the doorway before places are given out, so that the way
        // into the line starts there.
        body.Node.Position = navigation.GetDoorPosition();
        customers.SetWaitingCustomerPosition(moveCustomersToPositionsImmediately: false);
        // Comes last, so that no pose set while places are given out replaces it.
        Animator.SetAnimation("Walk_Enter");
        yield break;
    }

    IEnumerator RunReturnToWaitingArea()
    {
        customers.SetWaitingCustomerPosition(moveCustomersToPositionsImmediately: false);
        yield break;
    }

    /// <summary>
    /// One stroll, then idle. The action stays MoveToPoint afterwards, so Tick chooses nothing new
    /// until something interrupts it.
    /// </summary>
    IEnumerator RunStroll()
    {
        BeginMoveToPoint(navigation.FindRandomPointInWorldArea());
        yield return Wait.Until(() => body.HasReachedTarget);
        Animator.SetMode(AnimationMode.Idle);
    }

    IEnumerator RespondToPlayfulCat()
    {
        yield return Wait.Seconds(body.Animator.PlayAnimationAndGetDuration("Talk_Listen"));
        MoveOn();
    }

    IEnumerator RunLeave()
    {
        OnCustomerStartLeave?.Invoke();
        HideThoughtBubble();
        body.SetDisplayLevelRenderer(false);
        // Only a customer within 0.1 of their seat gets a point here, 0.5 in front of where they
        // are. They go there first, so that the way to the door does not lead through the seat.
        if (body.Animator.StepOutOfSeat is { } clear)
        {
            BeginMoveToPoint(clear, forceMove: true);
            yield return Wait.Until(() => body.HasReachedTarget);
        }

        var exit = navigation.GetDoorPosition();
        BeginMoveToPoint(exit);
        // Ends 0.7 short of the exit so that the door starts to open ahead of the customer. The
        // second test ends the loop if the walk finishes farther away than that.
        while (Vector2.Distance(body.Node.Position, exit) > OpensDoorWithin && !body.HasReachedTarget)
        {
            // The mode is checked first so that the exit animation starts once, not on every frame
            // spent in the waiting area.
            if (Animator.GetCurrentMode() != AnimationMode.Leaving && waitingArea.IsPointInBounds(body.Node.Position))
                Animator.SetMode(AnimationMode.Leaving);

            yield return null;
        }

        door.StartOpenDoor(DoorOpenSeconds, customerEntering: false);
        yield return Wait.Until(() => body.HasReachedTarget);

        if (InteractionInstance is { } interaction)
        {
            // Has to precede RemoveCustomer, whose Release sets InteractionInstance to null.
            interactions.DestroyCatInteractionInstance(interaction);
            catPicker.RefreshCards();
        }

        // Keep this last: it calls Release, which stops this very routine and is followed by the
        // destruction of the node.
        customers.RemoveCustomer(Customer);
    }
}
