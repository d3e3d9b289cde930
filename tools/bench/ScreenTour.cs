using Pawlour.Testing;

namespace Pawlour.Tools;

/// <summary>
/// Works out, in a game of its own launched on a copy of a save at a window's size, where a tester presses to open every
/// screen that the player can reach and to close each again by its own button. Each step is played here by the same
/// gestures and must bring the report that it is meant to, so that the game started the way the player starts it, on the
/// same save, can be led through the same steps and checked at each, as its view starts where this one's does. Only what
/// holds still is pressed: the buttons, a customer who waits in line, the stairs and the way out of the lounge, and the
/// wall where the room is dragged; cats and the other customers wander by chance.
/// </summary>
public sealed class ScreenTour
{
    // Long enough for the slowest screen here to come up and for the fade between the maps.
    const float StepPatience = 10;
    // After a step has reported, a flourish may still be finishing on the screen under it.
    const float StepRest = 1;
    const float DragSeconds = 0.5f;
    const float PanRest = 0.5f;
    const float WelcomePatience = 2;
    static readonly string[] DialogueButtons = ["Confirm", "CloseButton"];
    const int MostPans = 8;
    const float NearEnough = 0.3f;
    // A drag stays inside the middle of the view, so that it begins and ends on the room rather than on a button at its edge.
    const float LongestDrag = 0.6f;
    // As far up the wall as can be, above heads and thought bubbles, where only the room itself takes the pointer; lower
    // down should something hang there.
    static readonly float[] GripHeights = [.. Enumerable.Range(0, 30).Select(step => 0.9f - step * 0.02f)];

    readonly Player player;
    readonly List<string> reports = [];
    readonly List<TourStep> steps = [];

    ScreenTour(Player player)
    {
        this.player = player;
        player.Runtime.Logged += entry =>
        {
            if (entry.Level == LogLevel.Info && ScreenReport.IsReport(entry.Message))
                reports.Add(entry.Message);
        };
    }

    /// <summary>
    /// The steps, worked out on a copy of the data folder <paramref name="save"/> in a game area of <paramref name="screenSize"/>,
    /// at the real time, which the real game that follows them reads too.
    /// </summary>
    public static List<TourStep> Plan(string save, Vector2 screenSize)
    {
        var folder = HeadlessHost.NewTemporaryFolder();
        RealGame.CopyFolder(save, folder);
        Player.WindowSize.Value = screenSize;
        try
        {
            using var player = Player.Launching(dataFolder: folder, utcNow: DateTime.UtcNow);
            player.WaitForCafe();
            var tour = new ScreenTour(player);
            tour.Walk();
            return tour.steps;
        }
        finally
        {
            Player.WindowSize.Value = null;
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The café's screens, then the lounge's, and back into the café.</summary>
    void Walk()
    {
        // Whoever waits in line stands still at their place until they are greeted, and the save puts them back there.
        var waiting = player.Find<CustomerBehaviour>(customer => customer.CustomerAI.IsWaitingForService && player.AimAt(customer.Node) != null);
        Open<CatSelectionUIController>("cat tray", waiting.Node);
        // A tap on the room, where nothing else takes it, puts the tray away.
        Step("tap to close the cat tray", ScreenReport.HiddenLine(Scene<CatSelectionUIController>()), [OnBare<CloseAllWindowsContainer>()]);

        OpenAndClose<SettingsUIController>("settings", "SettingsButton");

        var shop = player.Find("MenuBarPanel/ShopButton");
        Open<ShopUIController>("shop", shop);
        // A plain card grows into its page; the others sell by a popup of their own.
        var card = player.ShopCards().First(card => card.GetType() == typeof(ShopCard) && player.AimAt(card.Node.Child("Card")) != null);
        Open<ShopCardUIController>("shop card's page", card.Node.Child("Card"));
        Close<ShopCardUIController>("shop card's page");
        Close<ShopUIController>("shop", shop);
        OpenAndClose<HubUIController>("goals", "ToDoButton");

        var collection = player.Find<CatInventoryButtonDisplay>().Node;
        Open<CatInventoryUIController>("cat collection", collection);
        Open<CatInfoUIController>("cat page", player.Find<CatInventoryCard>(card => player.AimAt(card.Node) != null).Node);
        Close<CatInfoUIController>("cat page");
        // The album takes the collection's place, and closing it goes back to the café.
        Open<VIPInventoryUIController>("VIP album", player.Find("VIPButton"));
        // Only a VIP who has called opens a page.
        var vip = player.Find<VIPInventoryCard>(card => card.Node.Get<CustomButton>()!.Interactable && player.AimAt(card.Node) != null).Node;
        Open<VIPInfoUIController>("VIP's page", vip);
        Close<VIPInfoUIController>("VIP's page");
        Close<VIPInventoryUIController>("VIP album");

        OpenAndClose<DeliveryMenuUIController>("basket rack", "DeliveryButton");
        OpenAndClose<FurnitureModeUIController>("decorating mode", "FurnitureButton");
        OpenAndClose<SnapshotModeUIController>("photo mode", "SnapshotButton");

        Go("stairs", "lounge", MapID.Lounge, () => player.Find<CatLoungeEntranceBehaviour>().Node);
        CloseWelcome("welcome");
        OpenAndClose<LuckyCatUIController>("lucky cat", player.Find<LuckyCatButtonDisplay>().Node);

        var stations = player.Find<StationInventoryButtonDisplay>().Node;
        Open<StationInventoryUIController>("station list", stations);
        Open<StationInfoUIController>("station page", player.Find($"{Scene<StationInventoryUIController>()}/{StationManager.FirstStationID}"));
        Close<StationInfoUIController>("station page");
        Close<StationInventoryUIController>("station list", stations);
        Go("way out of the lounge", "café", MapID.Cafe, () => player.Find<CatLoungeExitBehaviour>().Node);
    }

    string Scene<T>() where T : UISceneController => player.Get<T>().SceneName;

    void OpenAndClose<T>(string name, string button) where T : UISceneController => OpenAndClose<T>(name, player.Find(button));

    void OpenAndClose<T>(string name, Node button) where T : UISceneController
    {
        Open<T>(name, button);
        Close<T>(name, button);
    }

    void Open<T>(string name, Node button) where T : UISceneController =>
        Step($"tap for the {name}", ScreenReport.ShownLine(Scene<T>()), [Tap(button)], opens: name);

    /// <summary>By the screen's own close button, or else by the button that opened it, which then closes it.</summary>
    void Close<T>(string name, Node? opener = null) where T : UISceneController
    {
        var scene = Scene<T>();
        var close = Player.Shown(player.Runtime, $"{scene}/CloseButton").LastOrDefault(node => player.AimAt(node) != null)
            ?? opener ?? throw new PlayException($"The {name} has no button of its own to close it by.");
        Step($"tap to close the {name}", ScreenReport.HiddenLine(scene), [Tap(close)]);
    }

    /// <summary>
    /// A first visit can be met by a dialogue, which then belongs to the step before, and is closed by its own button. The
    /// player's game, on the same save, must show it as well.
    /// </summary>
    void CloseWelcome(string name)
    {
        var dialogue = player.Get<ModalDialogueController>();
        if (!player.TryWaitUntil(() => dialogue is { IsShowing: true, IsAnimating: false }, WelcomePatience))
            return;

        var scene = dialogue.SceneName;
        steps[^1] = steps[^1] with { Reports = [.. steps[^1].Reports, ScreenReport.ShownLine(scene)], Opens = $"{steps[^1].Opens} with its {name}" };
        var button = DialogueButtons.SelectMany(button => Player.Shown(player.Runtime, $"{scene}/{button}")).FirstOrDefault(node => player.AimAt(node) != null)
            ?? throw new PlayException($"The tour cannot be worked out: the {name} has no button to close it by.");
        Step($"tap to close the {name}", ScreenReport.HiddenLine(scene), [Tap(button)]);
    }

    /// <summary>Pans the room until the doorway is well in view, and taps it.</summary>
    void Go(string name, string place, MapID map, Func<Node> doorway) =>
        Step($"tap on the {name}", ScreenReport.ArrivedLine(map), PanToAndTap(doorway()), opens: place);

    /// <summary>Each gesture is worked out once the one before has been played.</summary>
    IEnumerable<Gesture> PanToAndTap(Node thing)
    {
        foreach (var pan in PanTo(thing.Position.X))
            yield return pan;
        yield return Tap(thing);
    }

    /// <summary>Plays the gestures, each worked out once the one before has been played, and waits for the report.</summary>
    /// <param name="opens">What the step opens or goes to, if it is not a step that closes something.</param>
    void Step(string name, string report, IEnumerable<Gesture> gestures, string? opens = null)
    {
        var (seen, played) = (reports.Count, new List<Gesture>());
        foreach (var gesture in gestures)
        {
            Play(gesture);
            played.Add(gesture);
        }

        if (!player.TryWaitUntil(() => reports.Skip(seen).Contains(report), StepPatience))
        {
            var instead = reports.Skip(seen).DefaultIfEmpty("nothing");
            throw new PlayException($"The tour cannot be worked out: the {name} did not bring \"{report}\" in a game of its own either, "
                + $"but {string.Join("; ", instead)}.");
        }

        player.Wait(StepRest);
        steps.Add(new(name, opens, [.. played], [report]));
    }

    Gesture Tap(Node thing)
    {
        var place = Fraction(player.Reach(thing));
        return new(place, place);
    }

    /// <summary>Drags along the wall until a place along the room is in the middle of the view, or as near as the map lets it.</summary>
    IEnumerable<Gesture> PanTo(float x)
    {
        for (var pans = 0; pans < MostPans; pans++)
        {
            var view = Camera.Main.View;
            if (MathF.Abs(x - view.Center.X) < NearEnough)
                yield break;

            var length = Math.Clamp((x - view.Center.X) / view.Width, -LongestDrag, LongestDrag);
            var height = GripHeights.FirstOrDefault(height => OnRoom(0.5f + length / 2, height) && OnRoom(0.5f - length / 2, height), -1);
            if (height < 0)
                throw new PlayException(FormattableString.Invariant($"The tour cannot be worked out: there is no bare wall to drag the room by towards x = {x:0.0}."));

            var from = view.Center.X;
            yield return new(new(0.5f + length / 2, height), new(0.5f - length / 2, height));
            if (MathF.Abs(Camera.Main.View.Center.X - from) < NearEnough)
                yield break;
        }
    }

    /// <summary>A tap up the wall in the middle of the view, where only what lies under the room's furniture takes it.</summary>
    Gesture OnBare<T>() where T : Component
    {
        var height = GripHeights.FirstOrDefault(height => HitAt(0.5f, height)?.FindInParents<T>() != null, -1);
        return height >= 0 ? new(new(0.5f, height), new(0.5f, height))
            : throw new PlayException($"The tour cannot be worked out: there is no bare wall to tap for {typeof(T).Name}.");
    }

    Node? HitAt(float x, float y) => player.Runtime.Stage.HitTest(Camera.Main.ScreenToWorld(new Vector2(x, y) * player.Runtime.ScreenSize));

    /// <summary>Whether a press there lands on the room itself, which pans, rather than on anything that it holds.</summary>
    bool OnRoom(float x, float y) => HitAt(x, y)?.FindInParents<InteractableBehaviour>() is CameraPanner;

    void Play(Gesture gesture)
    {
        var (input, size) = (player.Runtime.Input, player.Runtime.ScreenSize);
        input.Press(gesture.From * size);
        player.Step();
        if (!gesture.IsTap)
        {
            var frames = (int)(DragSeconds * Runtime.FramesPerSecond);
            for (var frame = 1; frame <= frames; frame++)
            {
                input.Move(Vector2.Lerp(gesture.From, gesture.To, (float)frame / frames) * size);
                player.Step();
            }
        }

        input.Release(gesture.To * size);
        player.Step();
        if (!gesture.IsTap)
            player.Wait(PanRest);
    }

    Vector2 Fraction(Vector2 world) => Camera.Main.WorldToScreen(world) / player.Runtime.ScreenSize;
}
