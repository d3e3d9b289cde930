namespace Pawlour.Tests.Journeys;

public sealed class LevelUpSignJourney
{
    const float SmallestText = 20;

    /// <summary>
    /// Biscuit's next level brings the few XP that the player's level still wants, and the sign that comes up names
    /// every reward, this one and the next, in words big enough to read, however long the words: at level 3 the
    /// longest is the room that level 4 makes, among the small boxes of what comes next, and at level 7 it is the
    /// room that level 7 makes itself.
    /// </summary>
    [Theory]
    [InlineData(3, "Room for 4 guests")]
    [InlineData(7, "Room for 5 guests")]
    public void A_level_up_sign_names_its_rewards_in_words_big_enough_to_read(int level, string longest)
    {
        using var player = Player.WithSave(Saves.Level(level - 1).WithoutInterruptions()
            .WithCat("CAT_001", 1, hearts: 10)
            .With(world => world.InventoryInstance.ModifyItem("I_TRAIT_0", 2)));
        var inventory = player.Get<InventoryManager>();
        inventory.ModifyCurrency(Currency.XP, inventory.GetXPRequiredForNextLevel() - 1);
        var biscuit = player.OpenCatPage("CAT_001");
        player.Tap("LevelUpButton");
        player.WaitUntil(() => biscuit.Level == 2);
        player.Tap("CatInfoUI/CloseButton");
        player.Tap("CatInventoryUI/CloseButton");

        var sign = Assert.IsType<LevelUpModalBase>(player.WaitForDialogue(ModalDialogueType.LevelUp));
        player.Wait(1);

        Assert.Equal(level, sign.Level);
        Assert.True(player.Sees(longest));
        var labels = player.Find<LevelUpModalPanel>().Node.FindAllInChildren<Label>()
            .Where(label => label.Node.IsActiveInHierarchy && label.Text.Length > 0).ToList();
        Assert.All(labels, label => Assert.False(label.Block.Overflows(label.RectNode.Rect), $"\"{label.Text}\" spills out of its box"));
        Assert.All(labels, label => Assert.True(label.Block.FittedFontSize >= SmallestText,
            $"\"{label.Text}\" shrinks to {label.Block.FittedFontSize:0.#} px"));
    }
}
