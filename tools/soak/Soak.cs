using Pawlour.Testing;

namespace Pawlour.Tools;

/// <summary>The days of a regular: three visits each, with the game closed or minimised in between.</summary>
public static class Soak
{
    const float QuitChance = 0.4f;
    const int MostMinutesLate = 45;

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
        player.Runtime.Quit();
        return diary;
    }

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
