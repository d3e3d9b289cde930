using Pawlour.Testing;

namespace Pawlour.Tools;

/// <summary>
/// Somebody who knows nothing and fears nothing: taps, drags, Escapes, pauses and restarts at random, over a new game
/// and over late ones. Any logged error stops the play, and so does input that stays locked once everything is put away.
/// </summary>
sealed class Monkey(long frames, int seed, TextWriter output)
{
    const long FramesPerRound = 50_000;
    const long FramesBetweenChecks = 3_000;
    const int MostTriesToTidyUp = 16;
    const float SecondsToSettle = 10;
    const string ConsentButton = "GDPRPrivacyPanel/SubmitButton";
    const string DialogueConfirm = "ModalDialogueUI/Confirm";

    static readonly (string Name, int Weight)[] Moves =
        [("tap", 45), ("drag", 20), ("escape", 14), ("wait", 15), ("pause", 4), ("restart", 2)];

    readonly Random random = new(seed);
    readonly Dictionary<string, int> done = [];
    long frame;

    /// <exception cref="PlayException">The game logged an error, or its input was left locked.</exception>
    public void Run()
    {
        for (var round = 1; frame < frames; round++)
        {
            var (game, player) = Start(round);
            player.Stepped += () => frame++;
            try
            {
                var checks = 0;
                for (var end = Math.Min(frames, frame + FramesPerRound); frame < end; checks++)
                {
                    for (var next = frame + FramesBetweenChecks; frame < next;)
                        Move(player);
                    RequireFreeInput(player);
                }

                output.WriteLine($"round {round}, {game}: to frame {frame}, {string.Join(", ", done.Select(move => $"{move.Value} {move.Key}"))};"
                    + $" input free at all {checks} checks");
                done.Clear();
            }
            catch (PlayException failure)
            {
                var picture = Path.Combine(Path.GetTempPath(), $"monkey-{seed}-{round}.png");
                player.SavePicture(picture);
                throw new PlayException($"Round {round} ({game}), frame {frame}, {Time.LocalNow:s}: {failure.Message}\n"
                    + $"The screen at that moment: {picture}");
            }
            finally
            {
                var folder = player.DataFolder;
                player.Dispose();
                Directory.Delete(folder, recursive: true);
            }
        }

        output.WriteLine($"{frame} frames: no logged error, and input was never left locked.");
    }

    /// <summary>Turn and turn about: a first launch, a café in the middle of a busy day, and a large late café.</summary>
    (string, Player) Start(int round)
    {
        var folder = HeadlessHost.NewTemporaryFolder();
        var gameSeed = seed * 1000 + round;
        switch (round % 3)
        {
            case 1:
                return ("a new game", Player.Launching(dataFolder: folder, seed: gameSeed));
            case 2:
                PlayedGame.Veteran.CopyTo(folder);
                var veteran = Player.Launching(dataFolder: folder, seed: gameSeed, utcNow: PlayedGame.Veteran.ClosedAt);
                veteran.WaitForCafe();
                return ("a busy day's save", veteran);
            default:
                var level = random.Next(10, 47);
                return ($"a late save at level {level}", Player.WithSave(Saves.Level(level).Furnished(), dataFolder: folder, seed: gameSeed));
        }
    }

    void Move(Player player)
    {
        var roll = random.Next(Moves.Sum(move => move.Weight));
        var name = Moves.First(move => (roll -= move.Weight) < 0).Name;
        done[name] = done.GetValueOrDefault(name) + 1;
        switch (name)
        {
            case "tap":
                player.TapAt(AnyPoint(player));
                break;
            case "drag":
                player.Drag(AnyPoint(player), AnyPoint(player), random.NextSingle() * 2);
                break;
            case "escape":
                player.Back();
                break;
            case "wait":
                player.Step(random.Next(1, 90));
                break;
            case "pause":
                player.Minimise(TimeSpan.FromMinutes(random.Next(1, 600)));
                break;
            default:
                player.Relaunch(TimeSpan.FromMinutes(random.Next(0, 300)), killed: random.Next(4) == 0);
                break;
        }

        // The game's own quit button ends the process; the player starts it again.
        if (player.Runtime.IsQuitRequested)
            player.Relaunch();

        // Escape with nothing open minimises it instead, and the player brings it back later.
        if (player.IsMinimised)
            player.Restore(TimeSpan.FromMinutes(random.Next(0, 60)));
    }

    Vector2 AnyPoint(Player player)
    {
        player.Runtime.MakeCurrent();
        return Camera.Main.View.At(new Vector2(random.NextSingle(), random.NextSingle()));
    }

    /// <summary>Lets go, puts every window away as a person would, and expects the café to answer the pointer again.</summary>
    static void RequireFreeInput(Player player)
    {
        bool IsFree() => Untidy(player) is null && (!player.Get<InputBlockerManager>().IsBlocking || FollowingTheTutorial.IsRunning(player));

        player.Release();
        for (var tries = 0; tries < MostTriesToTidyUp && !IsFree(); tries++)
        {
            if (player.IsShown(ConsentButton))
                player.Consent();
            else if (tries % 2 == 1 && player.IsShown(DialogueConfirm) && player.AimAt(player.Find(DialogueConfirm)) is not null)
                player.Tap(DialogueConfirm);
            else
                player.Back();

            if (player.IsMinimised)
                player.Restore();
            player.Wait(1);
        }

        if (!player.TryWaitUntil(IsFree, SecondsToSettle))
        {
            var screens = string.Join(", ", player.Get<UIManager>().ShownScreens.Select(screen => screen.SceneName));
            throw new PlayException($"Input is left locked: {Untidy(player) ?? "a blocker stays up"}; the screens shown are {screens}.");
        }
    }

    /// <summary>What is still open, if anything.</summary>
    static string? Untidy(Player player) =>
        !player.IsCafeOpen ? "the café has not opened"
        : player.Get<MapContextManager>().IsMapContextTransitionInProgress() ? "the way between rooms stays open"
        : player.Get<ModalDialogueController>().IsShowing ? $"a dialogue stays open ({player.Get<ModalDialogueController>().CurrentModalBase?.ModalType})"
        : player.Get<CatSelectionUIController>().IsShowing ? "the cat tray stays up"
        : !player.Get<MenuManager>().AreAllMenusClosed
            ? "a menu counts as open"
        : null;
}
