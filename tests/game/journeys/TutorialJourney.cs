/*
 * Plays a new game by doing what the screen asks, with no knowledge of the steps themselves. One
 * journey repeats this until no tutorial goal is left, under a time limit for each step. The other
 * plays for a fixed time while a handler on Stepped watches cats and guests, gathering problems
 * that are judged at the end.
 */
using Xunit.Abstractions;

namespace Pawlour.Tests.Journeys;

public sealed class TutorialJourney(ITestOutputHelper story)
{
    /// <summary>
    /// Measured on the game's clock and started afresh for each step, so it does not limit the
    /// whole tutorial.
    /// </summary>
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

        // No current goal means the tutorial is over. Quitting follows the last step too, so in
        // that case the farewell has to appear after a restart.
        while (CurrentStep() is { } step)
        {
            FollowTheScreenUntil(step, () => CurrentStep() != step);
            if (quitsAfterEachStep)
                player.Quit(returnAfter: TimeSpan.FromSeconds(5));
        }

        // The condition itself waits up to six seconds for the words, so waiting and moves take
        // turns.
        FollowTheScreenUntil("the farewell", () => player.TryWaitUntil(() => player.Sees("You're a natural!"), seconds: 6));
        player.Answer();
        Assert.InRange(player.World.InventoryInstance.Level, 2, TutorialUIController.LastCafeLevel);
        Assert.Empty(player.World.UnclaimedRewards.UnclaimedRewardList);
        Assert.All(player.Get<GoalManager>().Goals, goal => Assert.False(goal!.SoloGoal));

        string? CurrentStep() => player.Get<TutorialUIController>().GetTutorialGoalInstance()?.ItemID;

        // A pass in which the screen suggests no move is not logged but still uses up the limit,
        // so a dead end fails with the name of the aim.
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

    /// <summary>
    /// A newcomer plays the first minutes in a window of each shape, following the screen: the cat they adopt comes in
    /// whole within the view, and each guest they serve settles whole within it, wherever the view stood as they set
    /// off, so that the note they leave is there to pick up.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 2)]
    [InlineData(540, 960, 3)]
    [InlineData(900, 1200, 2)]
    [InlineData(1280, 800, 2)]
    public void The_new_cat_and_each_guest_served_in_the_first_minutes_are_in_view(int width, int height, int seed)
    {
        const float CatHalfWidth = 0.45f;
        Player.WindowSize.Value = new Vector2(width, height);
        using var player = Player.NewGame(seed: seed);
        player.Consent();
        player.WaitForCafe();
        // For each walking guest, setOff holds the view they set off in, or null once that view
        // has changed.
        var (problems, setOff) = (new List<string>(), new Dictionary<CustomerBehaviour, Rect?>());
        var dockTop = ((RectNode)player.Find("MenuBarPanel/Chalkboard")).WorldRect.Top;
        CatBehaviour? newcomer = null;
        player.Stepped += Look;

        var began = Time.UtcNow;
        while (Time.UtcNow - began < TimeSpan.FromMinutes(4))
            player.FollowTheScreen();

        player.Stepped -= Look;
        // Without this, a run in which no cat was adopted would pass with an empty list of
        // problems.
        Assert.NotNull(newcomer);
        Assert.Empty(problems);

        void Look()
        {
            var view = Camera.Main.View;
            // Only the first cat found is checked, once, at the step where it is first seen.
            if (newcomer == null && player.FindAll<CatBehaviour>() is [var cat, ..])
            {
                newcomer = cat;
                if (!view.Grown(-CatHalfWidth).Contains(cat.Node.Position))
                    problems.Add($"The new cat came in at {cat.Node.Position}, out of the view {view}.");
            }

            // If a guest sets off in view A and it becomes B, the entry turns null and stays null,
            // since null differs from B as well. On arrival the entry is removed, so each walk is
            // judged once, and only if the view at the end is the one stored.
            foreach (var guest in player.FindAll<CustomerBehaviour>().FindAll(guest => guest.CustomerAI.CurrentAction == CustomerAction.InteractWithCat))
            {
                // A walk that the view moved under is the player's own doing.
                if (!guest.HasReachedTarget)
                    setOff[guest] = setOff.TryGetValue(guest, out var was) && was != view ? null : view;
                else if (setOff.Remove(guest, out var from) && from == view && !IsWhollyInView(guest.Node.Position))
                    problems.Add($"{guest.Node.Name} settled at {guest.Node.Position}, not whole in the view {view}.");
            }

            // The dock covers the foot of the view, so the body must also stand above its top
            // edge.
            bool IsWhollyInView(Vector2 place)
            {
                var body = CustomerLayout.Body.Moved(place);
                return view.Contains(body.Min) && view.Contains(body.Max) && body.Bottom >= dockTop;
            }
        }
    }
}
