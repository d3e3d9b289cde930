namespace Pawlour.UI;

/// <summary>The tray of furniture that the player owns or may buy, with tabs that jump along it and follow it.</summary>
public sealed class FurnitureModeUIBehaviour : ScrollRectContainer
{
    /// <summary>Up to this level the tray cannot be lowered, and the tutorial may point at its cards.</summary>
    const float ShowHintLevelCutoff = 3;

    const float JumpTime = 0.15f;
    const float TabFollowInterval = 0.1f;

    /// <summary>Takes a jump a little further, so that none of the card before is left in view.</summary>
    const float HorizontalScrollPadding = 9.5f;

    [Inject] readonly FurnitureManager furniture = null!;
    [Inject] readonly EnvironmentCustomisationManager customisation = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly GoalManager goals = null!;

    /// <summary>Where the last jump left the strip. Until it moves again, the tab that the player chose stays lit.</summary>
    float? jumpedTo;

    float sinceTabFollow;

    /// <summary>The player lowered the tray, as opposed to its making way for a piece in hand.</summary>
    public bool IsDownShifted { get; private set; }

    public RecycleArea RecycleArea => field ??= Node.Child<RecycleArea>("RecycleArea");

    /// <summary>The card that the tutorial wants pulled out.</summary>
    public FurnitureCard? SuggestedCard => goals.IsGoalActive(TutorialGoals.ChooseWall)
        ? ShownCards.FirstOrDefault(card => card.ReferencedFurnitureData.FurnitureType == FurnitureType.WorldWall)
        : ShownCards.FirstOrDefault();

    List<FurnitureCard> AllCards => field ??= BuildAllFurnitureCards();
    List<ScrollRectTab> Tabs => field ??= Node.Child("Tabs").FindAllInChildren<ScrollRectTab>(includeInactive: true);
    RectNode Body => field ??= (RectNode)Node.Child("RectBody");
    RectNode ShiftButtons => field ??= (RectNode)Node.Child("ShiftButtonRoot");
    IEnumerable<FurnitureCard> ShownCards => Cards.Cast<FurnitureCard>();

    /// <summary>The cards that hold a place on the strip: not the one in hand.</summary>
    IEnumerable<FurnitureCard> LaidOut => ShownCards.Where(card => card.Node.IsActive);
    bool IsBeginner => inventory.GetPlayerLevel() <= ShowHintLevelCutoff;

    public override void Show(ICatAssignable? target)
    {
        ShowMenu();
        base.Show(target);
        jumpedTo = null;
        RefreshFurnitureCards();
        ShiftUp(isInstant: true);
        SetHintTextVisible(false);
        RecycleArea.Hide(instant: true);
        ShiftButtons.SetActive(!IsBeginner);
    }

    public void RefreshFurnitureCards()
    {
        var stock = furniture.GetValidFurnitureForCustomisation().DistinctBy(item => item.ItemID).ToDictionary(item => item.ItemID);
        var highestLevel = inventory.GetMaxLevel();
        foreach (var card in AllCards)
        {
            var item = card.ReferencedFurnitureData;
            card.ItemInstance = stock.GetValueOrDefault(item.ID);
            card.Node.SetActive(card.ItemInstance != null && item.LevelUnlocked <= highestLevel && !customisation.IsChosen(item));
            if (card.Node.IsActive)
                card.RefreshCardFields();
        }

        BuildContents();
        foreach (var tab in Tabs)
            tab.SetTabEnabled(ShownCards.Any(card => tab.FurnitureTabs.Contains(card.Tab)));

        FollowStrip();
    }

    public void ShiftUp(bool isInstant = false)
    {
        IsDownShifted = false;
        Shift(lowered: false, isInstant);
    }

    public void ShiftDown(bool isTemp = false)
    {
        IsDownShifted |= !isTemp;
        Shift(lowered: true, isInstant: false);
    }

    public void NavigateToCategory(IReadOnlyList<FurnitureTab> categories)
    {
        if (LaidOut.FirstOrDefault(card => categories.Contains(card.Tab)) is not { } first)
            return;

        var target = JumpTarget(first);

        // Near the end of the strip the card cannot come all the way left. Stop instead where the card nearest the
        // end starts the view, so that what stays cut is at the right, where the strip goes on.
        if (target < Contents.MaxScrollWidth)
            target = LaidOut.Select(JumpTarget).Where(stop => stop >= Contents.MaxScrollWidth).DefaultIfEmpty(0).Min();

        jumpedTo = target;
        NavigatingToSection = true;
        SetTabToSelectedFurnitureTab(first.Tab);
        Contents.ResetInertia();
        CardParent.KillTweens();
        CardParent.TweenAnchoredMoveX(target, JumpTime).OnComplete(() => NavigatingToSection = false);
    }

    /// <summary>Where the strip stands with this card first in view.</summary>
    float JumpTarget(FurnitureCard card) => -HorizontalScrollPadding - (card.Node.LocalPosition.X - LaidOut.First().Node.LocalPosition.X);

    public void SetHintTextVisible(bool visible) => Node.Child("RemoveHint").SetActive(visible);

    public void ShowRecycleArea(bool show)
    {
        if (show)
            RecycleArea.Show();
        else
            RecycleArea.Hide();
    }

    protected override void Awake()
    {
        OnClick("ShiftDownButton", () => ShiftDown());
        OnClick("ShiftUpButton", () => ShiftUp());
        OnClick("ClearCafeButton", furniture.ShowRemoveAllFurnitureModal);

        // The tray is loaded ahead of time, which is the moment to make its many cards.
        _ = AllCards;
        goals.OnGoalRemoved += GuideToNextStep;
    }

    protected override void OnDestroy() => goals.OnGoalRemoved -= GuideToNextStep;

    protected override void Update()
    {
        sinceTabFollow += Time.DeltaTime;
        if (sinceTabFollow < TabFollowInterval)
            return;

        sinceTabFollow = 0;
        FollowStrip();
    }

    protected override void FinishedAnimatingIn() => PointAtSuggestedCard();

    // The strip runs on past its last card, so that a jump can bring the first card of every tab to the left.
    protected override float LeastLength() => LaidOut.Any()
        ? CardParent.Width - LaidOut.GroupBy(card => card.Tab).Min(tab => JumpTarget(tab.First()))
        : 0;

    /// <summary>The seat follows the wallpaper while the tray is still up, so it is pointed out there and then.</summary>
    void GuideToNextStep()
    {
        if (IsActive && furniture.IsFurnitureModeActive())
            PointAtSuggestedCard();
    }

    void PointAtSuggestedCard()
    {
        if (!IsBeginner || !(goals.IsGoalActive(TutorialGoals.ChooseWall) || goals.IsGoalActive(TutorialGoals.ChooseSeat)))
            return;

        if (SuggestedCard is { } card)
            NavigateToCategory([card.Tab]);

        // The hint stands where the card is when it appears, so it waits for the strip.
        After(JumpTime * 2, () =>
        {
            if (furniture.IsFurnitureModeActive())
                Hints.DragHint.ForceShow();
        });
    }

    List<FurnitureCard> BuildAllFurnitureCards()
    {
        var items = data.FurnitureDB.Items.OrderBy(item => item.DisplayOrder).ToList();
        if (items.Where((item, index) => item.DisplayOrder != index + 1).FirstOrDefault() is { } stray)
            Log.Warning($"The furniture's display order has a gap or a repeat at {stray.ID}.");

        return items.ConvertAll(item => CardParent.AddChild(FurnitureTrayLayout.Card(item).Inactive()).Get<FurnitureCard>()!);
    }

    void Shift(bool lowered, bool isInstant)
    {
        Node.Get<BoxCollider>()!.Enabled = !lowered;
        Slide(Body, lowered ? -FurnitureTrayLayout.Drop : 0);
        Slide(ShiftButtons, lowered ? -TrayLayout.Height : 0);
        ShiftButtons.Child("ShiftUpButton").SetActive(lowered);
        ShiftButtons.Child("ShiftDownButton").SetActive(!lowered);

        void Slide(RectNode part, float y)
        {
            part.KillTweens();
            if (isInstant)
                part.AnchoredPosition = part.AnchoredPosition with { Y = y };
            else
                part.TweenAnchoredMoveY(y, SlideTime);
        }
    }

    /// <summary>Lights the tab of the leftmost card in view, or the last tab when the strip has reached its end.</summary>
    void FollowStrip()
    {
        if (NavigatingToSection || Cards.Count == 0 || (jumpedTo is { } rest && Maths.Approximately(rest, Contents.Scroll)))
            return;

        var isAtEnd = Contents.MaxScrollWidth < 0 && Contents.Scroll <= Contents.MaxScrollWidth;
        var index = isAtEnd ? Cards.Count - 1 : 0;
        while (index < Cards.Count - 1 && Cards[index].Node.Position.X < RectNode.WorldRect.Min.X)
            index++;

        SetTabToSelectedFurnitureTab(((FurnitureCard)Cards[index]).Tab);
    }

    /// <summary>Lights the shown tabs of a kind of furniture; a kind that no shown tab stands for lights the first shown tab.</summary>
    void SetTabToSelectedFurnitureTab(FurnitureTab furnitureTab)
    {
        var isAnyLit = false;
        foreach (var tab in Tabs)
        {
            var isLit = tab.Node.IsActive && tab.FurnitureTabs.Contains(furnitureTab);
            tab.SetSelected(isLit);
            isAnyLit |= isLit;
        }

        if (!isAnyLit)
            Tabs.Find(tab => tab.Node.IsActive)?.SetSelected(true);
    }
}
