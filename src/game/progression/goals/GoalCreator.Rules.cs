/*
 * Draws a random daily goal from the table of creation rules. DrawTemplate narrows the rules to
 * those the player has unlocked, BuildAny tries them in shuffled order, and Build turns one into a
 * template or gives null, which sends BuildAny on to the next. Build also picks the cat, currency,
 * minigame or photo that the type needs and words the description. The result is only a template;
 * GetNewGoal makes the goal from it and adds that to the save.
 */
namespace Pawlour.Managers;

public sealed partial class GoalCreator
{
    static readonly MinigameType[] AllowedMinigames =
        [MinigameType.Brush, MinigameType.Coffee, MinigameType.FillHole, MinigameType.RakeLeaves, MinigameType.BrushWithBrush];

    /// <summary>
    /// Rounding follows the draw: 37 becomes 35, and 234 becomes 230.
    /// </summary>
    static int Draw(int min, int max) => DoSmartRoundingOnInt(Rng.Range(min, max));

    /// <summary>
    /// Joins type and amount as in SC:50; ShouldUpdateAllCompleteReward splits at the colon to get
    /// the type back.
    /// </summary>
    static string DrawReward(GoalCreationData rule) => $"{rule.RewardType}:{Draw(rule.MinReward, rule.MaxReward)}";

    /// <summary>
    /// The types to ignore are avoided only while some other rule can be built, but the level and
    /// lounge limits hold in both attempts.
    /// </summary>
    GoalInfoData? DrawTemplate(IReadOnlyCollection<GoalType> typesToIgnore)
    {
        var unlocked = data.GoalCreationDB.Items.FindAll(rule =>
            inventory.GetPlayerLevel() >= rule.UnlockLevel
            && (data.MiscConfigData.LoungeEnabled || rule.CollectType != Currency.CatHearts));
        if (BuildAny(unlocked.FindAll(rule => !typesToIgnore.Contains(rule.GoalType))) is { } template)
            return template;

        Log.Warning("GoalCreator: no rule of an unused type can be built, so a type may repeat");
        return BuildAny(unlocked);
    }

    /// <summary>
    /// Select is lazy, so rules are built one at a time and the search stops at the first success.
    /// An empty list gives null.
    /// </summary>
    GoalInfoData? BuildAny(List<GoalCreationData> rules) =>
        rules.Shuffle().Select(Build).FirstOrDefault(template => template != null);

    /// <summary>None when the rule's type cannot be generated, or it needs a cat that the player lacks.</summary>
    GoalInfoData? Build(GoalCreationData rule)
    {
        var goal = new GoalInfoData
        {
            ID = rule.ID,
            Type = rule.GoalType,
            Amount = rule.GoalType == GoalType.LevelUpCats ? 1 : Draw(rule.MinTarget, rule.MaxTarget),
            RewardType = DrawReward(rule),
        };
        var target = $"{goal.Amount:n0}";

        // A case whose when clause fails, for want of a suitable cat or photo, falls through to
        // default and gives null.
        switch (rule.GoalType)
        {
            case GoalType.Assign:
                return Worded(IconSpriteType.Tokens, TrackedEvent.CustomerInteraction, "GOAL_ASSIGN", target);
            case GoalType.AssignCat when RandomAdoptedCat(ItemRarity.Rare) is { } cat:
                goal.CatID = cat.ID;
                return Worded(IconSpriteType.Tokens, TrackedEvent.CustomerInteraction, "GOAL_CAT_ASSIGN", NameOf(cat), target);
            // The cat must have at least one trait, and its first is used. Progress is then
            // counted by the trait alone, so the cat serves only to pick one that the player can
            // supply.
            case GoalType.AssignTrait when RandomAdoptedCat(ItemRarity.Rare) is { Traits: [var trait, ..] } cat:
                (goal.CatID, goal.Trait) = (cat.ID, trait);
                var traitName = texts.GetString(resources.GetLocalizationKeyFromCatTrait(trait));
                return Worded(IconSpriteType.Tokens, TrackedEvent.CustomerInteraction, "GOAL_TRAIT_ASSIGN", traitName, target);
            // All three rule types become Earn goals, because Advance credits earnings to no other
            // type. A currency that Earning does not know gives null, which the pattern rejects,
            // so the rule is passed over.
            case GoalType.Earn or GoalType.StartBasket or GoalType.TapCollectable when Earning(rule.CollectType) is var (icon, earned):
                (goal.Type, goal.CollectType) = (GoalType.Earn, rule.CollectType);
                return Worded(icon, earned, "GOAL_EARN", target, texts.GetString(ResourceManager.GetPluralKey(rule.CollectType)!));
            case GoalType.LevelUpCats when RandomAdoptedCat() is { } cat:
                goal.CatID = cat.ID;
                return Worded(IconSpriteType.Tokens, TrackedEvent.CatLevelUp, "GOAL_CAT_LEVEL_UP", NameOf(cat));
            case GoalType.OpenBaskets:
                return Worded(IconSpriteType.DeliveryBasketUncommon, TrackedEvent.BasketOpened, "GOAL_OPEN_BASKETS", target);
            case GoalType.EarnBasket:
                return Worded(IconSpriteType.DeliveryBasketUncommon, TrackedEvent.BasketEarned, "GOAL_EARN_BASKETS", target);
            case GoalType.CheckBio:
                return Worded(IconSpriteType.NoteCard, TrackedEvent.BioOpened, "GOAL_CHECK_BIO", target);
            case GoalType.Minigame:
                goal.Minigame = AllowedMinigames.RandomItem();
                var game = texts.GetString($"MINIGAME_NAME_{goal.Minigame.ToString().ToUpperInvariant()}");
                return Worded(IconSpriteType.FurnitureIcon, TrackedEvent.Minigame, "GOAL_MINIGAME", game, target);
            // Amount is how many matching photos to take, as each advances the goal by one; the
            // objective stored in VarString carries its own count.
            case GoalType.Photo when DrawPhotoObjective() is { } photo:
                goal.VarString = photo.ToJson();
                var key = photo.GetLocalisationKeyForObjective();
                return Worded(IconSpriteType.Cactus, TrackedEvent.TakeSnapshot, key, SubjectOf(photo) ?? target, target);
            case GoalType.UseLuckyCat:
                return Worded(IconSpriteType.LuckyCatIconNormal, TrackedEvent.UseLuckyCat, "GOAL_USE_LUCKYCAT", target);
            case GoalType.AssignToStation:
                return Worded(
                    IconSpriteType.AttentionCatStationIcon, TrackedEvent.AssignCatToStation, "GOAL_ASSIGN_TO_STATION", target);
            case GoalType.Reenergize:
                return Worded(IconSpriteType.Tokens, TrackedEvent.CatReenergize, "GOAL_REENERGIZED", target);
            // The table also holds the AllComplete rules, which end here and so are not drawn as
            // daily goals.
            default:
                return null;
        }

        // Completes and returns the same goal that the case has been filling in. The event type
        // set here decides which tracked event GoalManager follows for it.
        GoalInfoData Worded(IconSpriteType icon, TrackedEvent advancedBy, string key, params ReadOnlySpan<object?> arguments)
        {
            (goal.GoalIcon, goal.EventType, goal.Description) = (icon, advancedBy, texts.Format(key, arguments));
            return goal;
        }
    }

    static (IconSpriteType, TrackedEvent)? Earning(Currency currency)
    {
        switch (currency)
        {
            case Currency.SC:
                return (IconSpriteType.SC, TrackedEvent.EarnSC);
            case Currency.Tokens:
                return (IconSpriteType.Tokens, TrackedEvent.EarnFurnitureToken);
            case Currency.Hearts:
                return (IconSpriteType.Hearts, TrackedEvent.EarnHeart);
            case Currency.CatHearts:
                return (IconSpriteType.CatHearts, TrackedEvent.EarnCatHeart);
            default:
                Log.Warning($"CreateEarnGoal error: No tracked event type for Currency {currency}");
                return null;
        }
    }

    SnapshotObjectiveInstance? DrawPhotoObjective()
    {
        var rules = data.SnapshotGoalDataDB.Items;
        var rule = rules.RandomItem();

        // The panorama is too much for a device in low graphics mode, and the table keeps it at either end.
        if (rule?.SnapshotObjectiveType == SnapshotObjectiveType.FullCafe && DeviceManager.IsLowGraphicsMode)
            rule = rules.Skip(1).SkipLast(1).ToList().RandomItem();

        // Only a rule for a specific cat can leave the subject null, when no cat is adopted. A
        // null rule fails the pattern, gets AnyItem and is caught by the check below.
        var subject = rule is { GenerateSpecificTarget: true, SnapshotObjectiveType: SnapshotObjectiveType.Cat }
            ? RandomAdoptedCat()?.ID
            : SnapshotContentInstance.AnyItem;
        if (rule == null || subject == null)
            return null;

        var count = Rng.Range(rule.RequiredCountMin, rule.RequiredCountMax);
        return new SnapshotObjectiveInstance(count, subject, rule.SnapshotObjectiveType, rule.SnapshotInteractionState);
    }

    /// <summary>For a photo of cats, the one cat's name or else how many.</summary>
    string? SubjectOf(SnapshotObjectiveInstance photo) =>
        photo.SnapshotContentInstance is not { SnapshotObjectiveType: SnapshotObjectiveType.Cat } wanted ? null
        : data.CatsDB.GetByID(wanted.ItemID) is { } cat ? NameOf(cat)
        : $"{photo.RequiredCount}";

    /// <summary>
    /// Level 0 means not adopted. The limit is inclusive and relies on ItemRarity being declared
    /// from common to rare; callers take null to mean that no cat fits.
    /// </summary>
    CatInfoData? RandomAdoptedCat(ItemRarity? rarest = null) => world.GetAllCats()
        .Where(cat => cat.Level > 0)
        .Select(cat => data.CatsDB.GetByID(cat.ItemID))
        .Where(row => row != null && (rarest == null || row.Rarity <= rarest))
        .ToList()
        .RandomItem();

    string NameOf(CatInfoData cat) => texts.GetString(cat.Name);
}
