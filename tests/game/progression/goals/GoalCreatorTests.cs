/*
 * Checks how GoalCreator draws goals: the rounding of amounts, the text, picture, reward and help
 * page behind each rule, and which rules may be drawn at a given level. The tests share no state,
 * as each builds its own Player from a save and changes that player's data before calling
 * GetNewGoal.
 */
namespace Pawlour.Tests.Goals;

public sealed class GoalCreatorTests
{
    static readonly GoalType[] AllTypes = Enum.GetValues<GoalType>();

    /// <summary>
    /// The halfway cases pin rounding to the even ten: 105 is 10.5 tens and goes to 10, 115 is 11.5
    /// and goes to 12, 125 is 12.5 and goes to 12.
    /// </summary>
    [Theory]
    [InlineData(7, 7)]
    [InlineData(12, 10)]
    [InlineData(13, 15)]
    [InlineData(98, 100)]
    [InlineData(105, 100)]
    [InlineData(115, 120)]
    [InlineData(125, 120)]
    [InlineData(995, 1000)]
    [InlineData(1003, 1003)]
    public void Amounts_are_rounded_to_look_chosen(int drawn, int shown) => Assert.Equal(shown, GoalCreator.DoSmartRoundingOnInt(drawn));

    [Fact]
    public void Every_rule_makes_a_worded_goal_with_a_picture_a_reward_and_help()
    {
        using var player = Player.WithSave(Saves.Level(12));
        var data = player.Get<DataManager>();
        var rules = data.GoalCreationDB.Items.FindAll(rule => rule.GoalType != GoalType.AllComplete);
        player.OpenGoals();
        var card = player.Find<GoalCardBase>();

        foreach (var rule in rules.SelectMany(rule => Enumerable.Repeat(rule, 12)))
        {
            // With one rule in the table the draw can only pick that rule, so a failure belongs to
            // it; the twelve repeats cover different drawn amounts.
            data.GoalCreationDB.SetItems([rule]);
            var goal = player.Get<GoalCreator>().GetNewGoal([])!;
            card.SetCardGoal(goal);

            Assert.Equal(rule.ID, goal.ItemID);
            Assert.DoesNotMatch("[_{}]", goal.Description);
            Assert.NotNull(card.Node.Child<Image>("GoalIcon").Sprite);
            Assert.True(goal.Amount >= 1 && Gift.Parse(goal.RewardType) is { Currency: not null, Quantity: > 0 }, rule.ID);
            Assert.Contains(data.GoalHelpDB.Items, page => page.Type == goal.Type);
        }
    }

    [Fact]
    public void Rules_that_are_locked_switched_off_or_need_a_missing_cat_are_never_drawn()
    {
        using var player = Player.WithSave(Saves.Level(8));
        player.World.CatInstanceDB.Items.ForEach(cat => cat.Level = 0);
        player.Get<DataManager>().MiscConfigData.LoungeEnabled = false;

        var goals = Enumerable.Range(0, 300).Select(_ => player.Get<GoalCreator>().GetNewGoal([GoalType.AllComplete])!).ToList();

        Assert.DoesNotContain(goals, goal => goal.CatID != "" || goal.Type == GoalType.Minigame || goal.CollectType == Currency.CatHearts);
        // Guards the check above, which would also pass if one harmless rule were drawn 300 times.
        Assert.True(goals.DistinctBy(goal => goal.Type).Count() > 1, "Every draw gave the same rule.");
    }

    [Fact]
    public void With_every_type_taken_or_a_scripted_row_gone_a_sound_goal_is_still_made()
    {
        using var player = Player.WithSave(Saves.Level(3));
        player.World.InventoryInstance.BurntInGoalIDs.Add("retired");

        var goal = player.Get<GoalCreator>().GetNewGoal(AllTypes)!;

        Assert.True(player.Get<DataManager>().GoalCreationDB.GetByID(goal.ItemID)!.UnlockLevel <= 3);
        Assert.NotEqual(TrackedEvent.None, goal.EventType);
        Assert.Empty(player.World.InventoryInstance.BurntInGoalIDs);
        Assert.Empty(player.Host.Errors);
    }
}
