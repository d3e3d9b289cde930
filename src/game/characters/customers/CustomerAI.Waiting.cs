/*
 * Covers the customer's wait in line until a cat comes or they give up. WalkIntoLine and
 * StandInLine bring them to their place, and RunWaitForService then shows the wish and, frame by
 * frame, decides on the hints. HandleBehaviourTap sends a tap to whatever the current action calls
 * for, which for a waiting customer is the cat tray. Selection comes back through
 * HandleSelectionChanged, which sets the name tag and pose.
 */
namespace Pawlour.AI;

public sealed partial class CustomerAI
{
    const float BeginnerBelowLevel = 2.5f;
    const float BeginnerTapHintDelay = 3;
    const float TapHintDelay = 10;
    const float DragHintDelay = 10;

    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly MenuManager menus = null!;
    [Inject] readonly TutorialUIController tutorial = null!;

    /// <summary>Waiting for a cat, even if just now distracted by a playful one.</summary>
    public bool IsWaitingForService => CurrentAction is CustomerAction.WaitForService or CustomerAction.ReactToPlayfulCat
        && InteractionInstance is null;

    /// <summary>
    /// While isWalkingIntoLine is set, Strike and the start of RunWaitForService leave the
    /// animation alone, so that neither breaks into the walk.
    /// </summary>
    public void WalkIntoLine(Vector2 place)
    {
        BeginMoveToPoint(place, forceMove: true);
        isWalkingIntoLine = true;
    }

    public void StandInLine(Vector2 place)
    {
        body.Node.Position = place;
        MoveInterrupt();
        Customer.Arrived = true;
        Animator.SetFaceLeft(false);
        // Set directly, because Strike would hold back during a walk into line.
        Animator.SetMode(body.IsSelected ? AnimationMode.Wait_No_Pre : AnimationMode.Idle);
        // Only someone still arriving moves on to the next action; one who is already waiting and
        // shifts place keeps theirs.
        if (CurrentAction is CustomerAction.Enter or CustomerAction.MoveToWaitingArea)
            MoveOn();
    }

    public void HandleBehaviourTap()
    {
        // The order matters: a minigame is offered during InteractWithCat, so it must be tested
        // before that action, or the tap would only peek at the timer.
        if (CurrentAction == CustomerAction.WaitForReward)
        {
            Pay();
        }
        else if (IsWaitingForService)
        {
            TogglePicker();
            tutorial.Mark(TrackedEvent.CustomerTapped);
        }
        else if (CanRunMinigame)
        {
            OpenMinigame();
        }
        else if (CurrentAction == CustomerAction.InteractWithCat)
        {
            body.CustomerTimer.PeekAtWidget(CustomerTimer.PeekSeconds);
            body.NameTag.PeekAtWidget(CustomerTimer.PeekSeconds);
        }
    }

    /// <summary>The customer who is being served looks eager and shows their name; the others wait quietly.</summary>
    public void HandleSelectionChanged()
    {
        body.NameTag.SetWidgetActive(body.IsSelected);
        if (!IsWaitingForService)
            return;

        // The customer may be reacting to a playful cat, which also counts as waiting; being
        // selected brings them back to plain waiting.
        if (body.IsSelected)
            SetCurrentAction(CustomerAction.WaitForService);

        Strike(body.IsSelected ? AnimationMode.Waiting : AnimationMode.Idle);
    }

    public void HandleBackButton() => trays.HideScrollView(closeFurnitureMode: true);

    public void Deselect()
    {
        body.SetGlowActive(false);
        body.SetInteractionColliderEnabled(false);
        body.SetSelected(false);
    }

    /// <summary>Only someone who came for one cat gives up, when that cat is with another customer.</summary>
    public bool ShouldGiveUpWaitingAndLeave() => Customer is { IsPicky: false, DesiresSpecificCat: true }
        && world.GetCatForItemID(Customer.DesiredCatID)?.Behaviour
            is CatBehaviour { IsDestroyed: false, IsInteractingWithCustomer: true }
        && InteractionInstance?.CatID != Customer.DesiredCatID;

    bool ShouldDisplayLevelRenderer() => !Customer.IsPicky && !customers.VIPCustomerShouldAppearAsVIP(Customer);

    /// <summary>
    /// Passes over a pose that is already shown, so repeated calls do not set it again.
    /// </summary>
    void Strike(AnimationMode pose)
    {
        if (!isWalkingIntoLine && Animator.GetCurrentMode() != pose)
            Animator.SetMode(pose);
    }

    void TogglePicker()
    {
        // Taps are ignored while the tray is moving or a menu is open.
        if (catPicker.IsAnimating || !menus.AreAllMenusClosed)
            return;

        // A tap on the one being served puts the tray away; on anyone else it turns the tray to them.
        if (catPicker.IsShowing && body.IsSelected)
        {
            catPicker.HideUI();
        }
        else
        {
            menus.DeselectAllButtons();
            catPicker.ShowScrollView(body);
        }
    }

    IEnumerator RunWaitForService()
    {
        if (!isWalkingIntoLine)
        {
            Animator.SetFaceLeft(false);
            Animator.SetMode(AnimationMode.Idle);
        }

        ShowWish();
        // Level 2 still counts as a beginner and level 3 does not.
        var isBeginner = inventory.GetPlayerLevel() < BeginnerBelowLevel;
        var waitingSince = Time.RealtimeSinceStart;
        var quietSince = waitingSince;
        do
        {
            var now = Time.RealtimeSinceStart;
            if (isBeginner && now - waitingSince >= DragHintDelay)
                RemindOfDragging();

            // The tap hint counts from the last moment when a cat could be assigned or any
            // interaction was running. If the last one ends 20 seconds in, a beginner sees the
            // hint at 23 and others at 30. The drag reminder counts from waitingSince, which does
            // not move.
            if (trays.GetTargetCatAssignable() is not null || world.WorldInstance.CatInteractionInstanceDB.Items.Count > 0)
                quietSince = now;

            body.SetTapHintTextActive(!modes.HidesWidgets && now - quietSince >= (isBeginner ? BeginnerTapHintDelay : TapHintDelay));
            yield return null;
        }
        while (!ShouldGiveUpWaitingAndLeave());

        SetCurrentAction(CustomerAction.Leave);
    }

    /// <summary>
    /// Shows the hint when the tray is open for this customer and hides it when the tray is closed
    /// outside furnishing. A tray open for someone else changes nothing.
    /// </summary>
    void RemindOfDragging()
    {
        if (catPicker.IsShowing && body.IsSelected && !hints.DragHint.WantsToShow)
            hints.DragHint.TryShow();
        else if (!catPicker.IsShowing && !modes.IsFurnishing && hints.DragHint.WantsToShow)
            hints.DragHint.Hide();
    }

    void ShowWish()
    {
        var bubble = BehaviourThoughtBubble!;
        body.SetDisplayLevelRenderer(ShouldDisplayLevelRenderer());
        DisplayThoughtBubble();
        // A VIP bubble shows only the traits unlocked so far. A plain one shows the desired cat if
        // the customer is not picky and the ID is found in CatsDB; failing that, the desired
        // traits are shown.
        if (bubble is VIPThoughtBubble && Customer is VIPCustomerInstance vip)
            bubble.SetupTraits(vip.UnlockedTraits, Color.White);
        else if (!Customer.IsPicky && bubble is ThoughtBubble plain && data.CatsDB.GetByID(Customer.DesiredCatID) is { } favourite)
            bubbles.SetSpecificCatForThoughtBubble(plain, favourite.ResourceTag);
        else
            bubble.SetupTraits(customers.GetDesiredTraitsForCustomer(Customer), Color.White);

        // The traits have colours of their own, so it is the bubble that blushes for someone who insists on theirs.
        bubble.SetCloudTint(Customer.IsPicky ? Theme.Pink : Color.White);
    }
}
