using Xunit.Abstractions;

namespace Pawlour.Tests.Journeys;

public sealed class TutorialJourney(ITestOutputHelper story)
{
    static readonly TimeSpan LongestStep = TimeSpan.FromMinutes(6);

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_newcomer_who_follows_the_screen_finishes_the_tutorial(int seed, bool quitsAfterEachStep)
    {
        using var player = Player.NewGame(seed: seed);
        player.Consent();
        player.WaitForCafe();
        var opened = Time.UtcNow;

        while (CurrentStep() is { } step)
        {
            FollowTheScreenUntil(step, () => CurrentStep() != step);
            if (quitsAfterEachStep)
                player.Quit(returnAfter: TimeSpan.FromSeconds(5));
        }

        FollowTheScreenUntil("the farewell", () => player.TryWaitUntil(() => player.Sees("You're a natural!"), seconds: 6));
        player.Answer();
        Assert.InRange(player.World.InventoryInstance.Level, 2, TutorialUIController.LastCafeLevel);
        Assert.Empty(player.World.UnclaimedRewards.UnclaimedRewardList);
        Assert.All(player.Get<GoalManager>().Goals, goal => Assert.False(goal!.SoloGoal));

        string? CurrentStep() => player.Get<TutorialUIController>().GetTutorialGoalInstance()?.ItemID;

        void FollowTheScreenUntil(string aim, Func<bool> isDone)
        {
            var began = Time.UtcNow;
            while (!isDone())
            {
                Assert.True(Time.UtcNow - began < LongestStep, $"The newcomer is stuck on {aim}.");
                if (player.FollowTheScreen() is { } move)
                    story.WriteLine($"{Time.UtcNow - opened:mm\\:ss} {aim}: {move}");
            }
        }
    }
}
