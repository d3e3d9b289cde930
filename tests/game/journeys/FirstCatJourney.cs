using Xunit.Abstractions;
using static Pawlour.Tests.Journeys.GuestsInTheRoom;

namespace Pawlour.Tests.Journeys;

public sealed class FirstCatJourney(ITestOutputHelper story)
{
    const float LookRound = 20;
    const float Step = 0.25f;

    static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(4);

    /// <summary>
    /// A newcomer adopts their first cat, who asks for a brush before anyone has been served, looks round the room while
    /// the first guest comes in, and follows the screen until that guest has been served: the cat's "!" floats whole in
    /// the view, where it covers no guest, standing in line or on their way, nor what floats over them, at every window
    /// shape.
    /// </summary>
    [Theory]
    [MemberData(nameof(Newcomers))]
    public void The_first_cats_call_for_a_brush_floats_clear_of_the_guests(int seed, int width, int height)
    {
        Player.WindowSize.Value = new Vector2(width, height);
        using var player = Player.NewGame(seed: seed);
        player.Consent();
        player.WaitForCafe();
        var (began, problems, asked) = (Time.UtcNow, new List<string>(), false);
        FollowTheScreenUntil(() => player.FindAll<CatBehaviour>().Count > 0);

        // The newcomer looks round the room before they go on: the first guest comes in, and the cat asks.
        for (var looked = 0f; looked < LookRound && !asked; looked += Step)
        {
            player.Wait(Step);
            Watch();
        }

        FollowTheScreenUntil(() => player.Get<WorldManager>().GetTotalInteractionCount() > 0);

        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct().Take(12)));
        Assert.True(asked, "The first cat never asked for a brush.");

        void FollowTheScreenUntil(Func<bool> isDone)
        {
            while (!isDone())
            {
                Assert.True(Time.UtcNow - began < LongestWait, "The newcomer is stuck.");
                if (player.FollowTheScreen() is { } move)
                    story.WriteLine($"{Time.UtcNow - began:mm\\:ss} {move}");

                Watch();
            }
        }

        void Watch()
        {
            asked |= player.FindAll<CatBehaviour>().Exists(cat => cat.CatAI.CurrentAction == CatAction.WaitForMinigame);
            Look(player, problems);
        }
    }

    public static TheoryData<int, int, int> Newcomers()
    {
        var newcomers = new TheoryData<int, int, int>();
        foreach (var seed in new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 })
        {
            foreach (var (width, height) in new[] { (720, 1280), (960, 1280), (1280, 800) })
                newcomers.Add(seed, width, height);
        }

        return newcomers;
    }

    static void Look(Player player, List<string> problems)
    {
        var (standing, present, view) = (Standing(player), InTheRoom(player), Camera.Main.View);
        foreach (var alert in Alerts(player))
        {
            if (!view.Contains(alert.Min) || !view.Contains(alert.Max))
                problems.Add($"A \"!\" ({alert}) is cut by the edge of the view {view}.");

            foreach (var guest in standing.Where(guest => alert.Overlaps(Figure(guest))))
                problems.Add($"A \"!\" ({alert}) covers {guest.Node.Name} at {guest.Node.Position}.");
            foreach (var guest in present.Where(guest => alert.Overlaps(guest.FaceArea)))
                problems.Add($"A \"!\" ({alert}) covers the face of {guest.Node.Name} on the way at {guest.Node.Position}.");
            foreach (var (guest, (what, box)) in present.SelectMany(guest => Floating(guest).Select(floating => (guest, floating))))
            {
                if (alert.Overlaps(box))
                    problems.Add($"A \"!\" ({alert}) lies on {guest.Node.Name}'s {what} ({box}).");
            }
        }
    }
}
