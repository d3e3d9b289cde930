namespace Pawlour.UI;

/// <summary>A cat's card: in the collection, how near it is to its next level; in a shop pack, just the cat.</summary>
public sealed class CatInventoryCard : Component
{
    /// <summary>What stands for the name of a cat that is not adopted.</summary>
    public const string UnknownName = "? ? ?";

    /// <summary>Below this level a hand points out the cats that can be adopted.</summary>
    public const float GuidedLevels = 4;

    /// <summary>
    /// A collection card's cat poses every other frame, 15 times a second: at the size of a card its slow idle loops look
    /// as alive, and the painter has half a page of cats to paint each frame in place of all of them. A pack's card,
    /// shown alone and large, poses every frame.
    /// </summary>
    public const int FramesAPose = 2;

    const float FaintestGlow = 0.4f;
    const float BrightestGlow = 0.9f;
    const float GlowTime = 1.25f;

    [Inject] readonly CatManager cats = null!;
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly LocalizationManager texts = null!;
    [Inject] readonly CatInfoUIController catInfo = null!;

    bool isInPack;

    /// <summary>The player's own record of this cat; none until they have unlocked it.</summary>
    public CatInstance? Cat { get; private set; }

    public CatInfoData CatInfoData { get; private set; } = null!;

    CatStage Stage => field ??= Node.Child<CatStage>("Stage");

    public void RefreshCard(CatInfoData row, CatInstance? cat)
    {
        (CatInfoData, Cat) = (row, cat);
        ShowCat();
        if (cat is { Level: > 0 and < CatManager.MaxCatLevel })
            ShowRequirements(cat);

        ShowGuidance(cat != null && cats.CatCanBeUpgraded(cat));
    }

    /// <summary>Shows a cat that is for sale, as it will be once bought. It leaves taps to whatever it lies on.</summary>
    public void DirectShowCard(CatInfoData row)
    {
        (CatInfoData, Cat, isInPack) = (row, new CatInstance(row), true);
        ShowCat();
        ShowGuidance(false);
        OnEnable();
    }

    /// <summary>
    /// Gives its cat the frames of its place among the cards shown: in a grid of three across, neighbours then pose on each
    /// other's frames between, and each frame poses half of a page.
    /// </summary>
    public void PoseInTurn(int place) => Stage.PoseEvery(FramesAPose, place);

    /// <summary>Makes a tap open the cat's page, where it carries on with what it is doing here.</summary>
    public void OpenInfoOnTap()
    {
        var button = Node.Add(new CustomButton { TintTargets = [Node.Child<Image>("Face")] });
        button.RegisterEvent(() => catInfo.ShowInfoPanel(Cat!, Stage.AnimationName));
    }

    protected override void OnEnable()
    {
        StopAllRoutines();
        if (isInPack && Node.IsActiveInHierarchy)
            StartRoutine(Fidget());
    }

    IEnumerator Fidget()
    {
        while (true)
        {
            yield return Wait.Seconds(Rng.Range(5f, 10f));
            ShowCat();
        }
    }

    void ShowCat()
    {
        var isAdopted = Cat is { Level: > 0 };
        if (Cat == null)
        {
            Stage.ShowStranger(CatInfoData);
        }
        else
        {
            Stage.ShowCat(Cat, DeviceManager.IsLowGraphicsMode ? null : CatStage.GetRandomIdleAnimationName());
            Stage.FallOutOfStep();
        }

        Node.Get<CustomButton>()?.Interactable = Cat != null;
        Node.Child<Label>("Name").Text = isAdopted ? texts.GetString(CatInfoData.Name) : UnknownName;
        Node.Child("Level").SetActive(isAdopted && !isInPack);
        Node.Child<Label>("Level/Text").Text = $"{Cat?.Level}";
        Node.Child("Trait").SetActive(isAdopted);
        Node.Child<Image>("Trait/Icon").Sprite = resources.GetSpriteFromCatTrait(CatInfoData.Traits[0]);
        Node.Child("BadgeHolder").SetActive(Cat?.Level >= CatManager.MaxCatLevel);
        Node.Child("Requirements").SetActive(false);
        Node.Child("Status").SetActive(!isAdopted || isInPack);
        Node.Child("Status/Lock").SetActive(Cat == null);
        Node.Child<Label>("Status/Text").Text = Cat == null
            ? $"{texts.GetString("LEVEL")} {CatInfoData.LevelUnlocked}"
            : texts.GetString(isInPack ? resources.GetLocalizationKeyFromRarity(CatInfoData.Rarity) : "CAT_INVENTORY_ADOPTABLE");
    }

    void ShowRequirements(CatInstance cat)
    {
        Node.Child("Requirements").SetActive(true);
        foreach (var (index, item) in cats.GetItemRequirementsToUpgradeForCatInstance(cat).Index())
        {
            var bar = Node.Child<ProgressBar>($"Match{index + 1}");
            bar.Node.SetActive(item.amount > 0);
            var owned = inventory.GetCatUpgradeItemQuantityForID(item.id);
            bar.Show(owned, item.amount);
            bar.Fill.Color = owned >= item.amount ? Theme.Leaf : Theme.Wood;
            bar.Node.Child<Image>("Icon").Sprite = resources.GetSpriteFromUpgradeItemID(item.id);
        }

        Node.Child<HeartMeter>("Hearts").SetupHeartMeterWithCatInstance(cat);
        var hearts = Node.Child<ProgressBar>("Hearts/Bar");
        if (cats.CatCanBeUpgraded(cat))
            (hearts.Fill.Color, hearts.Text.Text) = (Theme.Leaf, texts.GetString("CAT_INVENTORY_READY"));
    }

    void ShowGuidance(bool canStepUp)
    {
        var glow = Node.Child<Image>("Guidance");
        glow.KillTweens();
        glow.Node.SetActive(canStepUp);
        glow.Alpha = FaintestGlow;
        if (canStepUp)
            glow.TweenFade(BrightestGlow, GlowTime).SetEase(Ease.Linear).SetLoops(Tween.Forever, LoopType.Yoyo);

        var hand = Node.Child<SoftGuidanceHint>("SoftGuidance");
        hand.Node.SetActive(canStepUp && Cat is { Level: 0 } && inventory.GetPlayerLevel() < GuidedLevels);
        if (hand.Node.IsActiveInHierarchy)
            hand.StartBounce();
    }

    public sealed class Factory : TemplateFactory<CatInventoryCard>
    {
        /// <summary>A card that is still blank: refresh it, or show it as a pack's.</summary>
        public CatInventoryCard Create(CatInfoData row, Node parent) => Spawn(parent, card => card.CatInfoData = row);

        protected override Node Template() => CatInventoryLayout.Card();
    }
}
