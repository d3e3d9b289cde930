/*
 * Handles a station's look, selection, plates and bubble, and turns taps, dragged cats and map
 * switches into calls on the queue and the screens. SetInstance has to come before any use of
 * Record or StationAI, since it attaches the record, creates the AI and sets up the animator. Each
 * Tick then updates the bubble first and the queue second. The name and timer plates are both
 * shown through Glance, which can take them down again after some seconds.
 */
namespace Pawlour.Behaviours;

/// <summary>A station in the lounge. This part has its look and its answers to the pointer; the other runs its queue.</summary>
public sealed partial class CatStationBehaviour(string stationTag) : BehaviourBase, IGameStartable, ICatAssignable
{
    const float GlanceTime = 3;

    static readonly Vector2 BubbleOffset = new(0.68f, 1.7f);

    /// <summary>The chosen station steps back into shade while its name is up.</summary>
    static readonly Color ChosenShade = new(0.5f, 0.5f, 0.5f);

    [Inject] readonly DataManager data = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly TimeManager time = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly CatManager cats = null!;
    [Inject] readonly CatStationAI.Factory aiFactory = null!;
    [Inject] readonly CatSelectionUIController catTray = null!;
    [Inject] readonly StationQueueUIController queueScreen = null!;
    [Inject] readonly MenuManager menus = null!;
    [Inject] readonly CameraController camera = null!;
    [Inject] readonly FloatyTextBehaviour.Factory floatyTexts = null!;
    [Inject] readonly LocalizationManager texts = null!;
    [Inject] readonly StatisticsManager statistics = null!;
    [Inject] readonly CollectibleManager collectibles = null!;
    [Inject] readonly ThoughtBubbleManager bubbles = null!;
    [Inject] readonly FoundationAudio audio = null!;

    ThoughtBubble? bubble;
    CatBehaviour? overlappedCat;
    /// <summary>
    /// One countdown for each plate, so that showing the timer again does not cancel the hiding of
    /// the name.
    /// </summary>
    Routine? hidingName;
    Routine? hidingTimer;

    public event Action<CatStationBehaviour>? OnCatHeartsCollected;

    public event Action<CatStationBehaviour>? OnCatInteractionEnded;

    public string StationTag => stationTag;

    public CatStationInstance Record => (CatStationInstance)ItemInstance!;

    /// <summary>
    /// Looked up on first use and then kept, as are the other child nodes below; a child replaced
    /// later would not be noticed.
    /// </summary>
    public CatStationAnimator Animator => field ??= Node.Child<CatStationAnimator>("Animator");

    public StationCatHeartButtonBehaviour HeartButton => field ??= Node.Child<StationCatHeartButtonBehaviour>("HeartButton");

    public Collider InteractionCollider => field ??= Node.Child<CircleCollider>("InteractionRadius");

    CatStationAI StationAI => (CatStationAI)AI!;

    Node NamePlate => field ??= Node.Child("NamePlate");

    Node TimerPlate => field ??= Node.Child("TimerPlate");

    public void SetInstance(CatStationInstance record)
    {
        record.Data ??= data.CatStationInfoDB.GetByID(record.ItemID);
        record.SetBehaviour(this);
        AI = aiFactory.Create(this);
        Animator.Setup(this);
        NamePlate.Child<Label>("Text").Text = texts.GetString(record.Info.Name);
        ShowLook();
        // Adding 0 changes no count, but makes the heart button show what the record already
        // holds, so hearts left uncollected appear again after loading.
        AddHeartsToCollect(0);
        UpdateRenderersAndColliders();
    }

    public void GameStarted()
    {
        bubble = bubbles.CreateEmptyThoughtBubble(this);
        bubble.JumpToPoint(Node.Position + BubbleOffset);
        bubbles.SetIconForThoughtBubble(bubble, IconSpriteType.AttentionCatStationIcon);
        bubble.SetFocus(false);
        bubble.StartBobLoop();
    }

    public override void Tick()
    {
        UpdateBubble();
        UpdateQueue();
    }

    public bool IsUnlocked() => Record.Level > 0;

    /// <summary>
    /// False once the station is built. The level counts inclusively: a station that unlocks at 8
    /// can be built by a player at level 8.
    /// </summary>
    public bool CanUnlockStation() => !IsUnlocked() && inventory.GetPlayerLevel() >= Record.Info.LevelUnlocked;

    public bool IsTimerVisible() => TimerPlate.IsActive;

    public int GetSortingOrderForCat() => Animator.GetSortingOrderForCat();

    public void LevelUpStation()
    {
        Record.Level++;
        ShowLook();
    }

    public bool GetSelected() => IsSelected;

    public void SetSelected(bool selected) => SetSelected(selected, 0);

    /// <summary>
    /// With 0 seconds the name stays up until it is hidden by another call. A timed hiding takes
    /// away only the plate and the shade; IsSelected stays as it was set. The timer plate appears
    /// only during a turn, and then for GlanceTime, whatever the name's time is.
    /// </summary>
    public void SetSelected(bool selected, float hideAfterSeconds)
    {
        IsSelected = selected;
        Glance(NamePlate, selected, hideAfterSeconds, ref hidingName, Shade);
        SetTimerVisible(selected && IsInteractionInProgress(), GlanceTime);
        if (selected)
            audio.PlayAudioEvent(Animator.GetAudioEventForSelected());
    }

    public void SetTimerVisible(bool visible, float seconds = 0)
    {
        Glance(TimerPlate, visible, seconds, ref hidingTimer);
        // The method itself is passed, not its result, so the label can ask for the remaining time
        // again as it counts down.
        if (visible)
            TimerPlate.Child<CountdownLabel>("Text").Run(Record.GetTimeUntilCurrentInteractionEnds);
    }

    public void SetGlowActive(bool active) { }

    public void SetInteractionColliderEnabled(bool enabled) => InteractionCollider.Enabled = enabled;

    public void HandleBackButtonPressed()
    {
        queueScreen.HideUI();
        catTray.HideUI();
    }

    /// <summary>
    /// The first cat over the station keeps the preview until DraggingCatExit; another that enters
    /// meanwhile is ignored. The preview shows the cat's level as hearts, the same amount that
    /// EndTurn pays.
    /// </summary>
    public void DraggingCatEnter(CatInstance cat)
    {
        if (overlappedCat.Exists() || cat.Behaviour is not CatBehaviour dragged)
            return;

        overlappedCat = dragged;
        var preview = dragged.RewardHeartsRenderer;
        preview.SetCatHeartActive(true);
        preview.CatHeartQuantity.Text = $"{cat.Level}";
        preview.SetTimeActive(true, TimeManager.GetFriendlyTimeString(TurnLength));
        bubble?.SetDisplayTraitMatchIcon(true);
    }

    public void DraggingCatExit()
    {
        // The cat may be gone by now, so its renderer is touched only if it still exists, while
        // the field is cleared either way to let the next cat in.
        if (overlappedCat.Exists())
        {
            overlappedCat.RewardHeartsRenderer.SetAllHeartsInactive();
            overlappedCat.RewardHeartsRenderer.SetTimeActive(false);
        }

        overlappedCat = null;
        bubble?.SetDisplayTraitMatchIcon(false);
    }

    public override void OnTapEnd(PointerEvent pointer)
    {
        if (pointer.IsDragging || Modes.HidesWidgets)
            return;

        // The order matters: a locked station never reaches the last two cases, and waiting hearts
        // are collected before a visit. A tap on a station with 5 hearts collects them, and the
        // next tap opens the visit.
        if (CanUnlockStation())
            menus.OpenStationInfo(Record);
        else if (!IsUnlocked())
            Node.Get<LevelLockNotice>()!.Show(Record.Info.LevelUnlocked);
        else if (CatHeartsAreAvailable())
            CollectCatHearts();
        else
            Visit();
    }

    public override void OnDrag(PointerEvent pointer) => SwitchInputToCameraPanner(pointer);

    public override void OnMapContextSwitchLoadingScreenShown(MapID targetMapID)
    {
        base.OnMapContextSwitchLoadingScreenShown(targetMapID);
        if (targetMapID != MapID.Lounge)
            return;

        NavigationObstacle!.SetObstacleActive(true);
        // Set when SeatFirstCat ran while the lounge was not shown. The show starts here, under
        // the loading screen, so the cat is already in place when the lounge appears.
        if (Animator.WaitingToStartAnimation)
            StartShow();
    }

    [Inject]
    void InjectReferences(StationManager stations, StartableManager startables)
    {
        startables.RegisterForStartup(this);
        stations.RegisterStation(this);
        HeartButton.OnCatHeartButtonTapped += CollectCatHearts;
    }

    /// <summary>Offers the cats that are free, and shows who is waiting.</summary>
    void Visit()
    {
        InputRouter.Current.Selected = Node;
        var hasQueue = GetMaxQueueSize() > 1;
        // A single place that is taken leaves nothing to offer and no line to show, so only the
        // name and timer come up, and neither the camera nor the tray moves.
        if (Record.QueueIsFull() && !hasQueue)
        {
            SetSelected(true, GlanceTime);
            return;
        }

        camera.PanToPoint(Node.Position);
        // A full queue of several places takes no more cats, so the tray closes, yet the queue
        // screen below still opens.
        if (Record.QueueIsFull())
        {
            catTray.HideUI();
        }
        else
        {
            if (!catTray.IsShowing)
                menus.DeselectAllButtons(includeFurnitureButton: false);

            catTray.ShowScrollView(this);
        }

        if (hasQueue)
            queueScreen.ShowQueueUI(Record);
    }

    /// <summary>
    /// Level 0 shows the cover and hides the animator's node with everything under it; any higher
    /// level does the opposite. It has to run again whenever the level changes.
    /// </summary>
    void ShowLook()
    {
        Animator.Node.SetActive(IsUnlocked());
        Node.Child("Cover").SetActive(!IsUnlocked());
    }

    /// <summary>The bubble asks for a cat, when there is both a place and a cat to be had.</summary>
    void UpdateBubble()
    {
        if (bubble == null || !IsOnShownMap)
            return;

        // Waiting hearts hold the bubble back even when there is room, as a tap would then collect
        // them instead of offering cats. The checks against WantsToShow and GetFocus keep the
        // bubble from being told the same thing on each tick.
        var wantsCat = !CatHeartsAreAvailable() && !Record.QueueIsFull() && cats.AnyCatIsFree();
        if (wantsCat && !bubble.WantsToShow)
            bubble.TryShow();
        else if (!wantsCat && bubble.WantsToShow)
            bubble.Hide();

        var isChosen = IsSelected && catTray.IsShowing;
        if (isChosen != bubble.GetFocus())
            bubble.SetFocus(isChosen);
    }

    void Shade(bool isChosen) => Animator.Skeleton.Skeleton.Tint = isChosen ? ChosenShade : Color.White;

    /// <summary>Shows or hides a plate; given some seconds, a shown one goes again after them.</summary>
    void Glance(Node plate, bool visible, float seconds, ref Routine? hiding, Action<bool>? shown = null)
    {
        // An earlier countdown would otherwise hide a plate that was shown again. Shown for 3
        // seconds at 0 and again at 2, the plate goes at 5, not at 3.
        hiding?.Stop();
        Show(visible);
        // Uses the same Show as above, so the shade set through the callback is lifted together
        // with the plate.
        hiding = visible && seconds > 0 ? After(seconds, () => Show(false)) : null;

        void Show(bool isShown)
        {
            plate.SetActive(isShown);
            shown?.Invoke(isShown);
        }
    }
}
