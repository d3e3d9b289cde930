namespace Pawlour.UI;

/// <summary>A goal at a glance, on whichever card: its picture, its words, its bar and its reward, which it can pay out.</summary>
public sealed class GoalSummary : Component
{
    const float PaidAlpha = 0.2f;
    const float FillTime = 0.5f;

    /// <summary>A reward hops before it flies, and should not hop off the top of the screen. In world units.</summary>
    const float Headroom = 1.6f;

    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly ItemManager items = null!;
    [Inject] readonly CollectibleManager collectibles = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly LocalizationManager texts = null!;

    public ProgressBar Bar => field ??= Node.Child<ProgressBar>("Bar");

    PriceLabel Reward => field ??= Node.Child<PriceLabel>("Reward");

    public void Show(GoalInstance goal)
    {
        // A tutorial goal holds a key, and a daily one its finished words.
        Node.Child<Label>("Description").Text = goal.SoloGoal ? texts.GetString(goal.Description) : goal.Description;
        Node.Child<Image>("GoalIcon").Sprite = PictureOf(goal);
        Bar.Fill.KillTweens();
        ShowProgress(goal);

        if (items.CreateGiftItemInstanceList(goal.RewardType) is [var first, ..])
            Reward.Show(resources.GetSpriteForInfoItem(first), goal.SoloGoal && first.Quantity == 1 ? "" : $"{first.Quantity:n0}");

        ShowPaid(goal.RewardGiven && !goal.SoloGoal);
    }

    /// <summary>Runs the bar up to the goal's progress.</summary>
    public IEnumerator Fill(GoalInstance goal)
    {
        Bar.Fill.KillTweens();
        yield return Bar.Fill.TweenFill(goal.Fraction, FillTime);
        ShowProgress(goal);
    }

    /// <summary>Sends the reward flying from its icon.</summary>
    public void PayReward(GoalInstance goal)
    {
        var origin = Reward.Icon.Node.Position;
        origin.Y = MathF.Min(origin.Y, Camera.Main.View.Max.Y - Headroom);
        foreach (var line in items.CreateGiftItemInstanceList(goal.RewardType))
        {
            if (line.ItemType == ItemType.GenericCurrency)
            {
                collectibles.CreateCollectible(line.Currency, line.Quantity, origin, autoCollect: true).IsSheetsOwn = true;
                continue;
            }

            if (line.ItemType is ItemType.Furniture or ItemType.UpgradeItem)
                collectibles.CreateRewardCollectible(line.ItemID, null, origin, line.Quantity, autoCollect: true).IsSheetsOwn = true;

            items.GiveItem(line, shouldAccountForCurrencyModifiers: true);
        }

        ShowPaid(true);
    }

    void ShowProgress(GoalInstance goal)
    {
        // The bonus keeps counting past its three, when a goal left over from yesterday was added to it.
        var shown = goal.Type == GoalType.AllComplete ? goal.currentAmount : MathF.Min(goal.currentAmount, goal.Amount);
        Bar.Show(goal.Fraction, $"{shown}/{goal.Amount}");
        Bar.Fill.Color = goal.IsReached ? Theme.Gold : Theme.Leaf;
    }

    void ShowPaid(bool paid) => Reward.Icon.Alpha = Reward.Amount.Alpha = paid ? PaidAlpha : 1;

    Sprite? PictureOf(GoalInstance goal) => goal.Type switch
    {
        GoalType.AssignTrait => resources.GetSpriteFromCatTrait(goal.Trait),
        _ when data.CatsDB.GetByID(goal.CatID) is { } cat => CatPortraits.Face(cat.ResourceTag),
        GoalType.Assign => Art.Get("icons/cup"),
        GoalType.LevelUpCats or GoalType.AdoptCat => Art.Get("icons/paw"),
        GoalType.PlaceFurniture or GoalType.BuyFurniture => Art.Get("hud/Pack_Furniture"),
        GoalType.Minigame => Art.Get("icons/yarn"),
        GoalType.Photo => Art.Get("icons/camera"),
        GoalType.Reenergize => Art.Get("icons/sparkle"),
        GoalType.UseLuckyCat => resources.GetSpriteFromEnum(IconSpriteType.LuckyCatAttentionIcon),
        GoalType.AllComplete => Art.Get("icons/trophy"),
        _ => resources.GetSpriteFromEnum(goal.GoalIcon),
    };
}
