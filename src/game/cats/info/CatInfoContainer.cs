namespace Pawlour.UI;

/// <summary>A cat's page: who it is, and what adopting it or its next level takes and brings.</summary>
public sealed class CatInfoContainer : SheetBehaviour
{
    const float FadeInTime = 1;
    const float SuspenseTime = 1.5f;
    const float ApplauseTime = 1;

    [Inject] readonly CatManager cats = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly LocalizationManager texts = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly HUDUIController hud = null!;
    [Inject] readonly TutorialUIController tutorial = null!;

    string animationName = "Idle";

    public CatInstance Cat { get; private set; } = null!;

    protected override (float Seconds, Ease Ease, AudioEvent? Sound) Entrance => base.Entrance with { Ease = Ease.OutQuad };
    protected override (float Seconds, Ease Ease, AudioEvent? Sound) Exit => base.Exit with { Ease = Ease.InQuad };

    CatStage Stage => field ??= Node.Child<CatStage>("Stage");
    CaptionTooltip Tooltip => field ??= Node.Child<CaptionTooltip>("Tooltip");
    string CatName => texts.GetString(Cat.Info.Name);

    public void OpenPanel(CatInstance cat, string animation)
    {
        animationName = animation;
        RefreshPanel(cat);
    }

    public void RefreshPanel(CatInstance cat)
    {
        Cat = cat;
        Stage.ShowCat(cat, animationName);
        ShowIdentity(cat.Level > 0);
        foreach (var arrow in (ReadOnlySpan<string>)["PreviousButton", "NextButton"])
            Node.Child(arrow).SetActive(cats.Cats.Count() > 1);

        Node.Child("UpgradeConfirmationText").SetActive(false);
        var section = Node.Child("LevelUpSection");
        section.SetActive(cat.Level < CatManager.MaxCatLevel);
        section.Get<CanvasGroup>()!.CompleteTweens();
        Node.Child("BadgeHolder").SetActive(false);
        if (cat.Level < CatManager.MaxCatLevel)
            ShowNextLevel();
        else
            ShowNote("BadgeHolder", texts.GetString("CAT_INFO_MAX_LEVEL"), texts.GetString("CAT_INFO_MAX_LEVEL_NOTE"));

        hud.ShowCloseHint(!cats.CatCanBeUpgraded(cat));
    }

    public void GoToNextCat() => ChangeCat(1);

    public void GoToPreviousCat() => ChangeCat(-1);

    /// <summary>Celebrates the step that the cat has just taken. For an adoption, the curtains open on it.</summary>
    /// <param name="experience">What the step pays, on its way from the button, whose place stays clear until it has gone.</param>
    public void ShowUpgradeFeedback(Node? experience = null)
    {
        RefreshPanel(Cat);
        if (Cat.Level == 1)
            Stage.OpenCurtains();

        Applaud(experience);
    }

    public void TriggerAlternateCatUpgradeFeedback() => StartRoutine(Unveil());

    public void TrySendAnalyticInTutorial()
    {
        if (Cat.Level == 1 && tutorial.GetTutorialGoalInstance() != null)
            tutorial.Mark(TrackedEvent.CatInfoClosed);
    }

    public override IEnumerator AnimateOut(UIMenuController? controller)
    {
        hud.ShowCloseHint(false);
        yield return base.AnimateOut(controller);
    }

    protected override void Awake()
    {
        OnClick("PreviousButton", GoToPreviousCat);
        OnClick("NextButton", GoToNextCat);
    }

    void ChangeCat(int step)
    {
        var rows = CatManager.SortCatsForDisplay(cats.Cats.Select(cat => cat.Info));
        if (rows.Count <= 1)
            return;

        var row = rows[(rows.IndexOf(Cat.Info) + step + rows.Count) % rows.Count];
        OpenPanel(cats.Cats.First(cat => cat.Info == row), CatStage.GetRandomIdleAnimationName());
    }

    void ShowIdentity(bool isKnown)
    {
        var row = Cat.Info;
        Node.Child<Label>("Ribbon/Title").Text = isKnown ? CatName : CatInventoryCard.UnknownName;
        // The area keeps its room while its facts are hidden, so the arrows stay under the finger from page to page.
        Node.Child("CatInfoArea/Facts").SetActive(isKnown);
        Node.Child("LargeDescription").SetActive(isKnown);
        Write("Breed/Value", row.Species);
        Write("Coat/Value", row.HairType);
        Write("Rarity/Value", resources.GetLocalizationKeyFromRarity(row.Rarity));
        Write("LargeDescription", row.Description);
        Node.Child<Image>("Rarity").Color = Theme.Wash(Theme.ColorOf(row.Rarity));

        var star = Node.Child("LevelStar");
        star.SetActive(isKnown);
        star.Child<Label>("Text").Text = $"{Cat.Level}";
        Tooltip.Explain(star, $"{texts.GetString("LEVEL")} {Cat.Level}", "LEVEL_DESCRIPTION");

        var trait = Node.Child("Trait");
        var traitName = texts.GetString(resources.GetLocalizationKeyFromCatTrait(row.Traits[0]));
        trait.SetActive(isKnown);
        trait.Child<Image>("Icon").Sprite = resources.GetSpriteFromCatTrait(row.Traits[0]);
        Tooltip.Explain(trait, $"{texts.GetString("PERSONALITY")} : {traitName}", "PERSONALITY_DESCRIPTION");
    }

    void ShowNextLevel()
    {
        var isAdopted = Cat.Level > 0;
        Write("CatPromotion", isAdopted ? "CAT_PROMOTION_TITLE" : "CAT_ADOPTION_TITLE");
        Node.Child<Label>("CatPromotion").MaxWidth = isAdopted ? CatInfoLayout.TitleWidth : CatInfoLayout.TextWidth;
        Node.Child("AdoptDescription").SetActive(!isAdopted);
        Node.Child("LevelUpBenefits").SetActive(isAdopted);
        Node.Child("LevelUpReqs").SetActive(isAdopted);
        Node.Child<CatInfoUpgradeCatButton>("LevelUpButton").Refresh();
        Node.Child<CatInfoGetItemsButton>("TopUpItemsButton").Refresh();
        if (!isAdopted)
            return;

        var (level, rarity) = (Cat.Level, Cat.Info.Rarity);
        var xp = cats.GetXPRewardForUpgradeForRarityToLevel(rarity, level + 1);
        var moreHearts = cats.GetMaxHeartsEarnedForCatLevelAndRarity(level + 1, rarity)
            - cats.GetMaxHeartsEarnedForCatLevelAndRarity(level, rarity);
        Node.Child<PriceLabel>("XPReward").Show(Theme.IconOf(Currency.XP), $"+{xp}");
        // Most guests pay by the level they wish for, not by the cat's, so the gain is named as a visit of that level, the one
        // a guest's star asks for.
        Node.Child<PriceLabel>("HeartIncrease").Show(Theme.IconOf(Currency.Hearts), texts.Format("CAT_INFO_HEART_INCREASE", moreHearts, level + 1));

        var items = cats.GetItemRequirementsToUpgradeForCatInstance(Cat);
        ShowItem("FirstItem", items[0]);
        ShowItem("SecondItem", items[1]);

        var meter = Node.Child<HeartMeter>("HeartMeter");
        meter.SetupHeartMeterWithCatInstance(Cat);
        meter.Node.Child("Tick").SetActive(cats.GetHeartsStillToEarn(Cat) <= 0);
        Tooltip.Explain(meter.Node, texts.GetString("HEART_PLURAL"), "CURRENCY_TOOLTIP_DEFAULT_HEARTS_POINT2");
    }

    void ShowItem(string cardName, UpgradeItemProxy item)
    {
        var card = Node.Child<CatLevelUpRequirement>(cardName);
        card.SetItemRequirement(item.id, inventory.GetCatUpgradeItemQuantityForID(item.id), item.amount);
        Tooltip.Explain(card.Node, texts.GetString(data.UpgradeItemDB.GetByID(item.id)!.Name), "ITEM_ACQUISITION_DESCRIPTION");
    }

    IEnumerator Unveil()
    {
        RaiseBlocker(BlockerLayer.All, visible: false);
        ShowIdentity(isKnown: false);
        Node.Child("LevelUpSection").SetActive(false);
        Stage.CloseCurtains();
        yield return Wait.Seconds(SuspenseTime);

        ShowIdentity(isKnown: true);
        Stage.OpenCurtains();
        Applaud();
        yield return Wait.Seconds(ApplauseTime);
        ReleaseBlocker();
    }

    void Applaud(Node? experience = null)
    {
        Stage.Cheer();
        Node.Child<ParticleEmitter>("LevelUpParticles").Play();
        Node.Child("LevelUpSection").SetActive(false);
        Node.Child("BadgeHolder").SetActive(false);
        if (Cat.Level <= 1)
        {
            // A newcomer's page confirms nothing: its facts and story fade in where the curtain page kept their room, so the
            // stage stays where it stood, and then what its next level takes, as the page shows it on any later visit.
            FadeInSection(Node.Child("CatInfoArea"), FadeInTime);
            StartRoutine(ShowNextLevelOnceClear(experience));
            return;
        }

        // The figures are those of guests who wish for this level: one who wishes for less stays and pays less.
        var visit = cats.GetMaxInteractionTimeForCatLevelAndRarity(Cat.Level, Cat.Info.Rarity);
        var news = texts.Format(
            "NURTURE_CONFIRMATION_FEEDBACK",
            CatName,
            TimeManager.GetFriendlyTimeString(visit, includeSeconds: visit.Seconds > 0),
            cats.GetMaxHeartsEarnedForCatLevelAndRarity(Cat.Level, Cat.Info.Rarity),
            Cat.Level);
        var aside = cats.MatchXPUnlocked() ? texts.GetString("ALL_CATS_REENERGIZED") : "";
        FadeInSection(ShowNote("UpgradeConfirmationText", news, aside), FadeInTime);
    }

    IEnumerator ShowNextLevelOnceClear(Node? experience)
    {
        yield return Wait.While(() => experience is { IsDestroyed: false });
        if (Cat.Level >= CatManager.MaxCatLevel)
            yield break;

        // The whole section fades as one, so the adoption ring, which is out while the cat has a level, stays out.
        var section = Node.Child("LevelUpSection");
        section.SetActive(true);
        ShowNextLevel();
        section.Get<CanvasGroup>()!.TweenFade(1, FadeInTime).From(0);
    }

    Node ShowNote(string name, string text, string aside)
    {
        var note = Node.Child(name);
        note.SetActive(true);
        note.Child<Label>("Text").Text = text;
        note.Child<Label>("Aside").Text = aside;
        return note;
    }

    void Write(string path, string key) => Node.Child<Label>(path).Text = texts.GetString(key);
}
