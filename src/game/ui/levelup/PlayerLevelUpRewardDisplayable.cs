namespace Pawlour.UI;

/// <summary>One reward of a level, as the player is shown it.</summary>
/// <param name="ItemDescription">A text key, or the words themselves; empty for a reward that has no name.</param>
public sealed record PlayerLevelUpRewardDisplayable(string ItemDescription, Sprite? ItemSprite, int ItemQuantity, Currency? Currency)
{
    /// <summary>
    /// A level's rewards, as many as it will really give: a "New cat" is left out once the player has adopted every cat that
    /// the level puts up. None beyond the last level.
    /// </summary>
    public static PlayerLevelUpRewardDisplayable[] OfLevel(int level, DataManager data, InventoryManager inventory)
    {
        if (data.PlayerLevelDB.Items.Find(row => row.Level == level) is not { } row)
            return [];

        var third = inventory.ShouldAlternateRewardBeUsed(row.Reward3ID) ? row.Reward3Alternate : row.Reward3Type;
        return
        [
            .. ((string[])[row.Reward1, row.Reward2]).Where(reward => reward != "CAT" || inventory.LevelPutsUpACat(level)).Select(FromRewardString),
            third == "EXPANSION" ? Expansion(row.Reward3ID, data) : FromRewardString(third),
        ];
    }

    /// <summary>Fills one box for each reward and hides the boxes to spare.</summary>
    public static void ShowAll(IReadOnlyList<PlayerLevelUpRewardDisplayable> rewards, Node boxes, bool withQuantity)
    {
        foreach (var (index, box) in boxes.Children.Index())
        {
            box.SetActive(index < rewards.Count);
            if (box.IsActive)
                rewards[index].ShowOn(box, withQuantity);
        }
    }

    /// <summary>The café grows beyond the first view, so the reward says what the player will notice: one guest more at a time.</summary>
    static PlayerLevelUpRewardDisplayable Expansion(string expansionID, DataManager data)
    {
        var step = data.ExpansionAreaDB.Items.Find(step => step.MapID == MapID.Cafe && $"EXPANSION_{step.ExpansionLevel}" == expansionID);
        var words = step == null ? "REWARD_EXPANSION" : LocalizationManager.Instance.Format("REWARD_EXPANSION_GUESTS", step.MaxCustomers);
        return new(words, Art.Get("levelup/expansion"), 1, null);
    }

    public static PlayerLevelUpRewardDisplayable FromRewardString(string reward)
    {
        var gift = Gift.Parse(reward) ?? Gift.One(reward.Split(':')[0]);
        return gift.ID switch
        {
            "HC" => Money("REWARD_HC"),
            "SC" => Money("REWARD_FISH"),
            "Tokens" => Money("TOKEN_PLURAL"),
            "CAT" => Unlock("GENERIC_CAT_UNLOCKED", SpriteResourceManager.Icon(IconSpriteType.CatNew)),
            "STATION" => Unlock("REWARD_STATION", SpriteResourceManager.Icon(IconSpriteType.StationNew)),
            "CAT_LOUNGE" => Unlock("CAT_LOUNGE", SpriteResourceManager.Icon(IconSpriteType.CatLoungeNew)),
            "VIP" => Unlock("REWARD_VIP", SpriteResourceManager.Icon(IconSpriteType.VIPNew)),
            "EXPANSION" => Unlock("REWARD_EXPANSION", Art.Get("levelup/expansion")),
            _ => Unlock("", null),
        };

        PlayerLevelUpRewardDisplayable Money(string key) =>
            new(key, SpriteResourceManager.Icon(gift.Currency!.Value), gift.Quantity, gift.Currency);

        PlayerLevelUpRewardDisplayable Unlock(string key, Sprite? sprite) => new(key, sprite, gift.Quantity, null);
    }

    /// <summary>Fills the parts "ItemImage" and "ItemName" of a box.</summary>
    public void ShowOn(Node box, bool withQuantity)
    {
        var name = LocalizationManager.Instance.GetStringOrLiteral(ItemDescription);
        box.Child<Image>("ItemImage").Sprite = ItemSprite;
        box.Child<Label>("ItemName").Text = withQuantity && ItemQuantity > 1 ? $"{ItemQuantity} {name}" : name;
    }
}
