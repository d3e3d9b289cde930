/*
 * Runs a station's queue from the IDs in Record.AssignedCats: the cat at index 0 has its turn, and
 * the others wait. Only the start of the current turn is stored, so a turn's end is found by
 * comparing the clock with it. AssignCat adds to the back, UpdateQueue ends turns during play, and
 * CatchUpQueue ends those that passed before loading. All three seat the cat at the head through
 * SeatFirstCat, which starts the show or leaves it pending until the lounge is shown.
 */
namespace Pawlour.Behaviours;

public sealed partial class CatStationBehaviour
{
    const float ReenergisedTextHeight = 1.4f;
    const float ReenergisedTextLife = 0.6f;
    const float ReenergisedTextRise = 45;

    /// <summary>Where a cat steps off after its turn.</summary>
    static readonly Vector2 StepOff = new(0, -1);

    TimeSpan TurnLength => TimeSpan.FromSeconds(Record.Info.InteractionTime);

    bool IsTurnOver => IsInteractionInProgress() && time.GetTime() - Record.InteractionStartTime > TurnLength;

    public bool IsInteractionInProgress() => !Record.QueueIsEmpty();

    public CatInstance? GetCurrentlyInteractingCat() =>
        IsInteractionInProgress() ? world.GetCatForItemID(Record.AssignedCats[0]) : null;

    public int GetMaxQueueSize() => Record.Info.GetQueueCapacityForStationLevel(Record.Level);

    public int GetAvailableQueueSize() => GetMaxQueueSize() - Record.AssignedCats.Count;

    public bool CatHeartsAreAvailable() => Record.HeartsToCollect > 0;

    public bool CanAssignCat(CatInstance cat) => GetAvailableQueueSize() > 0;

    /// <summary>
    /// Does not check for room itself, so CanAssignCat has to be true beforehand.
    /// </summary>
    public void AssignCat(CatInstance cat)
    {
        Record.AssignedCats.Add(cat.ItemID);
        cat.IsAssignedToStation = true;
        TryToReenergise(cat);

        // Counted after the cat is added, so 1 means that the queue was empty. Only then is the
        // start time set; setting it for a later cat would restart the turn under way.
        var isFirst = Record.AssignedCats.Count == 1;
        if (isFirst)
        {
            Record.InteractionStartTime = time.GetTime();
            SeatFirstCat();
        }
        else
        {
            // A waiting cat has no body in the world; SeatFirstCat creates one when its turn
            // comes.
            cats.RemoveCat(cat);
        }

        if (isFirst && !Record.QueueIsFull())
            queueScreen.ShowQueueUI(Record);

        queueScreen.RefreshQueueDisplay();
        if (Record.QueueIsFull())
            catTray.HideUI();

        if (GetMaxQueueSize() == 1)
            SetSelected(true, GlanceTime);

        SetTimerVisible(true, GlanceTime);
        statistics.SendEvent(TrackedEvent.AssignCatToStation, new() { ["StationID"] = StationTag });
        audio.PlayAudioEvent(AudioEvent.AssignCatToStation);
    }

    public void AddHeartsToCollect(int hearts)
    {
        Record.HeartsToCollect += hearts;
        HeartButton.Show(Record.HeartsToCollect);
    }

    /// <summary>
    /// Goes through AddHeartsToCollect so that the button follows: 7 hearts plus -7 gives 0, which
    /// hides it.
    /// </summary>
    public void ResetHeartsToCollect() => AddHeartsToCollect(-Record.HeartsToCollect);

    public void CollectCatHearts()
    {
        // Read before the reset, which would otherwise leave 0 to credit and to hand out.
        var hearts = Record.HeartsToCollect;
        ResetHeartsToCollect();
        Record.HeartsCollectedThisLevel += hearts;
        collectibles.CreateCollectible(Currency.CatHearts, hearts, HeartButton.Node.Position, autoCollect: true);
        OnCatHeartsCollected?.Invoke(this);
    }

    /// <summary>Settles, in silence, the turns that ended while the game was closed.</summary>
    public void CatchUpQueue()
    {
        // Unknown cats go first, because EndTurn and the loop over the waiting cats use each cat
        // without a null check.
        if (Record.AssignedCats.RemoveAll(id => world.GetCatForItemID(id)?.Data is null) > 0)
            Log.Warning($"A cat in the queue of {StationTag} is unknown, and is left out.");

        // Each pass moves the start on by one turn. With 60-second turns, a start at 0 and the
        // clock at 150, two cats leave and the third is 30 seconds into its turn.
        while (IsTurnOver)
            EndTurn();

        SeatFirstCat();
        foreach (var waiting in Record.AssignedCats.Skip(1).Select(world.GetCatForItemID).Where(cat => cat!.Behaviour.Exists()))
            cats.RemoveCat(waiting);
    }

    void UpdateQueue()
    {
        if (!IsTurnOver)
            return;

        // Stopped once, while the cat on show is still at the head of the queue and before EndTurn
        // makes it jump away.
        StationAI.StopAnimationSequence();
        while (IsTurnOver)
        {
            EndTurn();
            OnCatInteractionEnded?.Invoke(this);
        }

        SeatFirstCat();
        queueScreen.RefreshQueueDisplay();
        catTray.RefreshCards();
        if (!IsInteractionInProgress())
            SetTimerVisible(false);
    }

    /// <summary>The next turn starts where this one ended, however long ago that was.</summary>
    void EndTurn()
    {
        // Read before RemoveAt, after which the same call would give the next cat. When several
        // turns end in one loop, a cat may finish without ever having had a body, so it earns its
        // hearts but the jump is left out.
        var cat = GetCurrentlyInteractingCat()!;
        Record.AssignedCats.RemoveAt(0);
        Record.InteractionStartTime += TurnLength;
        cat.IsAssignedToStation = false;
        cat.IncrementTotalHeartsEarned(cat.Level);
        AddHeartsToCollect(cat.Level);

        // It may be up on a roof or deep in the yarn, and there is no path from either.
        if (cat.Behaviour is CatBehaviour { IsDestroyed: false } leaving)
            leaving.JumpToPoint(Node.Position + StepOff);
    }

    /// <summary>
    /// Does nothing on an empty queue. If the station's map is not shown, WaitingToStartAnimation
    /// stays true, and OnMapContextSwitchLoadingScreenShown starts the show later.
    /// </summary>
    void SeatFirstCat()
    {
        if (GetCurrentlyInteractingCat() is not { } cat)
            return;

        var seated = (CatBehaviour)cats.CreateCatInWorldFromInstance(cat).Behaviour!;
        seated.JumpToPoint(Animator.Anchor(0));
        seated.UpdateRenderersAndColliders();
        seated.CatAI.TargetCatStation = Record;
        seated.CatAI.SetCurrentAction(CatAction.InteractWithStation);
        Animator.WaitingToStartAnimation = true;
        if (IsOnShownMap)
            StartShow();
    }

    void StartShow()
    {
        Animator.WaitingToStartAnimation = false;
        if (GetCurrentlyInteractingCat()?.Behaviour is not CatBehaviour cat)
            return;

        cat.CatAI.SetDrawOrderToCatStation(this);
        StationAI.StartAnimationSequence(cat);
    }

    /// <summary>A rest may make the cat's next visit worth experience again; each time it does, the next is less likely to.</summary>
    void TryToReenergise(CatInstance cat)
    {
        // A cat that already gives experience neither rolls nor lowers the chance. With a chance
        // of 0.3, a roll of 0.5 gives nothing and one of 0.2 succeeds.
        if (cat.GiveXPForNextMatch || Rng.Value > cats.CurrentChanceToRefreshMatchXPFromStation())
            return;

        cats.ReduceChanceToRefreshMatchXPFromStation();
        cat.GiveXPForNextMatch = true;
        var above = Node.Position + new Vector2(0, ReenergisedTextHeight);
        floatyTexts.Create("CAT_REENERGIZED", above, ReenergisedTextLife, floatDistance: ReenergisedTextRise);
        statistics.SendEvent(TrackedEvent.CatReenergize);
    }
}
