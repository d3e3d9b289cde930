using Pawlour.Testing;

namespace Pawlour.Tools;

/// <summary>The days of a regular: three visits each, with the game closed or minimised in between.</summary>
public static class Soak
{
    const float QuitChance = 0.4f;
    const int MostMinutesLate = 45;
    const float SettlingSeconds = 20;
    const int MostRootsTold = 8;

    static readonly TimeOnly[] VisitTimes = [new(8, 0), new(13, 0), new(20, 0)];
    static readonly TimeSpan VisitLength = TimeSpan.FromMinutes(10);

    /// <exception cref="PlayException">The game logged an error, a balance went below zero, or the player is stuck.</exception>
    public static Diary Run(SoakPlan plan, TextWriter output)
    {
        var isNewGame = plan.DataFolder is not { } folder || !Directory.Exists(folder) || Directory.GetFiles(folder).Length == 0;
        using var player = Player.Launching(null, plan.DataFolder, plan.Seed, plan.UtcAt(1, VisitTimes[0]), plan.Zone);
        if (isNewGame)
            player.Consent();

        player.WaitForCafe();
        var diary = new Diary(player, output, plan.IsVerbose);
        var regular = new Regular(player, diary);
        try
        {
            for (var day = 1; day <= plan.Days; day++)
            {
                foreach (var time in VisitTimes)
                {
                    StayAway(player, plan, until: plan.UtcAt(day, time));
                    regular.Visit(VisitLength);
                }

                diary.CloseDay();
                if (plan.ClockChangeBefore(day + 1) is { } change)
                    output.WriteLine($"The clocks go {(change > TimeSpan.Zero ? "forward" : "back")} {change.Duration():h\\:mm} overnight.");
            }
        }
        catch (PlayException failure)
        {
            var picture = Path.Combine(plan.DataFolder ?? Path.GetTempPath(), $"soak-{plan.Seed}.png");
            player.SavePicture(picture);
            throw new PlayException($"{Time.LocalNow:s}: {failure.Message}\nThe screen at that moment: {picture}");
        }

        diary.Close();
        if (plan.StaysOpen)
            CompareWithRelaunch(player, diary, output);
        player.Runtime.Quit();
        return diary;
    }

    /// <summary>
    /// Compares the nodes after all the days open with those of the same café just relaunched, by the root that holds them:
    /// what a leak leaves behind shows up here, beside the screens that stay built once opened.
    /// </summary>
    static void CompareWithRelaunch(Player player, Diary diary, TextWriter output)
    {
        player.Wait(SettlingSeconds);
        var (open, openRoots) = (diary.LiveNodes(), NodesByRoot(player));
        player.Quit();
        player.Wait(SettlingSeconds);
        var relaunched = NodesByRoot(player);
        var differences = openRoots.Keys.Union(relaunched.Keys)
            .Select(root => (Root: root, More: openRoots.GetValueOrDefault(root) - relaunched.GetValueOrDefault(root)))
            .Where(root => root.More != 0)
            .OrderByDescending(root => Math.Abs(root.More));
        output.WriteLine($"Live nodes: {open} after all the days open, {diary.LiveNodes()} in the same café just relaunched"
            + $" ({string.Join(", ", differences.Take(MostRootsTold).Select(root => $"{root.Root} {root.More:+0;-0}"))}).");
    }

    static Dictionary<string, int> NodesByRoot(Player player) => player.Runtime.Scenes.Loaded.SelectMany(scene => scene.Roots)
        .GroupBy(root => root.Name)
        .ToDictionary(roots => roots.Key, roots => roots.Sum(Diary.CountNodes));

    static void StayAway(Player player, SoakPlan plan, DateTime until)
    {
        if (until <= Time.UtcNow)
            return;

        var absence = until.AddMinutes(Rng.Range(0, MostMinutesLate)) - Time.UtcNow;
        if (!plan.StaysOpen && Rng.Value < QuitChance)
            player.Quit(absence);
        else
            player.Minimise(absence);
    }
}
