using Pawlour.Testing;

namespace Pawlour.Tools;

/// <summary>A sensible player, who at every moment follows the most pressing habit that is due.</summary>
sealed class Regular
{
    const float Glance = 1;
    const float SecondsToNoticeWindow = 2;
    const int MostFumbles = 6;
    const int MostRepeats = 300;

    readonly Diary diary;
    readonly AnsweringWindows answering;
    readonly Habit[] habits;
    readonly Dictionary<Habit, int> fumblesInARow = [];
    (Habit? Habit, int Times) streak;
    bool isBusy;
    float secondsUnderWindow;
    DateTime leavingTime;

    public Regular(Player player, Diary diary)
    {
        (Player, this.diary) = (player, diary);
        answering = new AnsweringWindows(this);
        habits =
        [
            answering,
            new FollowingTheTutorial(this),
            new ClosingMenus(this),
            new OpeningBaskets(this),
            new StartingBaskets(this),
            new CollectingGoals(this),
            new RaisingCats(this),
            new CollectingCatHearts(this),
            new RollingTheLuckyCat(this),
            new UpgradingStations(this),
            new QueueingCats(this),
            new ReadingNotes(this),
            new Serving(this),
            new Shopping(this),
            new PlayingMinigames(this),
            new HurryingBaskets(this),
            new Decorating(this),
            new ChangingRooms(this),
        ];
        player.Stepped += LookUp;
    }

    public Player Player { get; }

    /// <summary>How many visits have begun.</summary>
    public int Visits { get; private set; }

    public TimeSpan TimeLeft => leavingTime - Time.UtcNow;

    public void Visit(TimeSpan length)
    {
        Visits++;
        leavingTime = Time.UtcNow + length;
        while (TimeLeft > TimeSpan.Zero)
        {
            Player.Wait(Glance);

            // A back press with nothing left open puts the game aside, and a player brings it back.
            if (Player.IsMinimised)
                Player.Restore();

            var began = Time.UtcNow;
            if (Array.Find(habits, habit => habit.IsDue) is { } due)
                diary.Note(due, Follow(due), Time.UtcNow - began + TimeSpan.FromSeconds(Glance));
        }

        diary.CloseVisit();
    }

    /// <summary>Answers what went wrong, if anything did. A slip is human; the same one over and over is a dead end.</summary>
    string? Follow(Habit habit)
    {
        streak = (habit, streak.Habit == habit ? streak.Times + 1 : 1);
        if (streak.Times > MostRepeats)
            throw new PlayException($"The player is stuck: {habit} leads nowhere.");

        (isBusy, secondsUnderWindow) = (habit != answering && habit is not FollowingTheTutorial, 0);
        try
        {
            habit.Follow();
            fumblesInARow.Remove(habit);
            return null;
        }
        catch (PlayException slip)
        {
            // An error in the log is no slip, and is thrown again by the next frame.
            isBusy = false;
            Player.Release();
            if (answering.IsInterrupting)
                return null;

            fumblesInARow[habit] = fumblesInARow.GetValueOrDefault(habit) + 1;
            return fumblesInARow[habit] < MostFumbles ? slip.Message : throw new PlayException($"The player is stuck {habit}: {slip.Message}");
        }
        finally
        {
            isBusy = false;
        }
    }

    void LookUp()
    {
        secondsUnderWindow = isBusy && answering.IsInterrupting ? secondsUnderWindow + Time.DeltaTime : 0;
        if (secondsUnderWindow > SecondsToNoticeWindow)
            throw new PlayException("A window came up.");
    }
}
