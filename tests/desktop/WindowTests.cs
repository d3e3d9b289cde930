using System.Globalization;

namespace Pawlour.Desktop.Tests;

public sealed class WindowTests
{
    static readonly string ProbeProgram = typeof(Probe).Assembly.Location;
    static readonly string GameProgram = typeof(DesktopHost).Assembly.Location;

    /// <summary>The probe's whole game in a window of this size, once the window has taken it.</summary>
    static ChildProcess StartGame(VirtualDisplay display, int width, int height)
    {
        var game = new ChildProcess(display.Name, "dotnet", ProbeProgram, display.DataFolder, "game");
        try
        {
            display.PlaceWindow(width, height);
            game.WaitFor($"size {width} {height}");
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    [LinuxFact]
    public void The_window_takes_a_quick_tap_a_drag_and_keys_and_saves_when_told_to_stop()
    {
        using var display = new VirtualDisplay();
        using var probe = new ChildProcess(display.Name, "dotnet", ProbeProgram, display.DataFolder);
        Assert.Equal("size 956 1700", probe.NextLine());

        // Too wide for the game, which therefore starts 100 pixels in.
        display.PlaceWindow(800, 800);
        probe.WaitFor("size 600 800");

        display.Xdotool("mousemove 150 100 click 1");
        Assert.Equal("click 50 700", probe.NextLine());

        display.Xdotool("mousedown 1 mousemove 300 300 mousemove 400 500 mouseup 1");
        probe.WaitFor("drag 300 300");

        display.Xdotool("click 4 key a BackSpace Escape");
        Assert.Equal(
            ["wheel 1", "text a", "key Backspace", "back"],
            Enumerable.Range(0, 4).Select(_ => probe.NextLine()).ToList());

        probe.Signal("TERM");
        Assert.Equal("saved", probe.NextLine());
        Assert.Equal(0, probe.WaitForExit());
        Assert.Empty(probe.Errors);
    }

    [LinuxFact]
    public void The_window_shows_what_the_headless_host_paints() => AssertSamePictures("probe");

    [LinuxFact]
    public void The_kit_looks_the_same_in_the_window_and_headless_at_both_ends_of_the_size_range() => AssertSamePictures("kit");

    /// <summary>Compares the window with the headless host at the smallest and largest sizes, and keeps both pictures to look at.</summary>
    static void AssertSamePictures(string scene)
    {
        const int SettlingFrames = 60;
        var pictures = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "pictures")).FullName;
        using var display = new VirtualDisplay();
        using var probe = new ChildProcess(display.Name, "dotnet", ProbeProgram, display.DataFolder, scene);
        probe.NextLine();
        foreach (var (width, height) in new[] { (405, 720), (1080, 1920) })
        {
            using var host = new HeadlessHost();
            host.Runtime.ScreenSize = new Vector2(width, height);
            Probe.Scene(scene)(host.Runtime);
            host.Step(SettlingFrames);
            var headless = host.Picture();

            display.PlaceWindow(width, height);
            var matches = ShowsSteadily(display, headless);
            File.WriteAllBytes(Path.Combine(pictures, $"{scene}-{width}x{height}-headless.png"), headless.ToPng());
            File.WriteAllBytes(Path.Combine(pictures, $"{scene}-{width}x{height}-window.png"), display.Picture(width, height).ToPng());
            Assert.True(matches, $"{ShareThatDiffers(display, headless):P2} of the {scene} picture differs at {width}x{height}.");
            Assert.Empty(host.Warnings);
        }
    }

    /// <summary>
    /// The window keeps what stays the same at the back of a frame as one picture; when the back then changes, the window
    /// must show the change and not the picture that it kept.
    /// </summary>
    [LinuxFact]
    public void The_window_shows_a_change_to_what_had_stayed_still()
    {
        const int Width = 405;
        const int Height = 720;
        using var display = new VirtualDisplay();
        using var probe = new ChildProcess(display.Name, "dotnet", ProbeProgram, display.DataFolder);
        probe.NextLine();
        display.PlaceWindow(Width, Height);
        using var host = new HeadlessHost();
        host.Runtime.ScreenSize = new Vector2(Width, Height);
        Probe.Start(host.Runtime);
        host.Step(1);
        Assert.True(SpinWait.SpinUntil(() => ShareThatDiffers(display, host.Picture()) < 0.001, ChildProcess.Patience));

        display.Xdotool($"mousemove {Width / 2} {Height / 2} click 1");
        while (!probe.NextLine("a click").StartsWith("click ", StringComparison.Ordinal))
            continue;
        host.Runtime.Scenes.Active.Find<Probe>()!.Recolour();
        host.Step(1);
        var changed = host.Picture();
        Assert.True(
            ShowsSteadily(display, changed),
            $"{ShareThatDiffers(display, changed):P2} of the picture differs after the change.");
    }

    /// <summary>
    /// Whether the window comes to show a picture and goes on showing it for many looks in a row: a window that keeps what
    /// stays the same as pictures of its own first paints it quad by quad, and only a few frames later from those pictures.
    /// </summary>
    static bool ShowsSteadily(VirtualDisplay display, Texture expected)
    {
        const int Looks = 20;
        var inARow = 0;
        return SpinWait.SpinUntil(() => (inARow = ShareThatDiffers(display, expected) < 0.001 ? inARow + 1 : 0) >= Looks, ChildProcess.Patience);
    }

    static double ShareThatDiffers(VirtualDisplay display, Texture expected) => expected.ToRgba()
        .Zip(display.Picture(expected.Width, expected.Height).ToRgba())
        .Average(pair => Math.Abs(pair.First - pair.Second) > 8 ? 1 : 0);

    [LinuxFact]
    public void A_newcomer_adopts_a_cat_and_serves_a_first_customer_by_the_pointer_from_an_empty_data_folder()
    {
        const int Width = 450;
        const int Height = 800;
        using var display = new VirtualDisplay();
        using var game = StartGame(display, Width, Height);
        var area = WindowShape.GameArea(Width, Height);

        // Consent; the game then says on standard output when its loading screen lifts, for a launcher or a stopwatch to see.
        display.Xdotool($"mousemove {Where("GDPRPrivacyPanel/SubmitButton")} click 1");
        game.WaitFor(StartUpSequence.OpenMessage);

        // The welcome, and the first cat the way that the tutorial shows: the Cats button, the glowing card, Adopt.
        foreach (var button in (string[])["ModalDialogueUI/Confirm", "CatInventoryButton", "CatInventoryCard/Guidance", "CatInfoUI/LevelUpButton"])
            display.Xdotool($"mousemove {Where(button)} click 1");

        // A customer comes in; a tap raises the tray, and the new cat is pulled out of it and dropped on them.
        var customer = Where("customer");
        display.Xdotool($"mousemove {customer} click 1");
        display.Xdotool($"mousemove {Where("card")} mousedown 1 {string.Join(' ', Enumerable.Repeat("mousemove_relative 0 -40", 5))}");
        var cat = Ask("held")["held ".Length..];
        display.Xdotool($"mousemove {customer} mouseup 1");
        Assert.Equal($"visit {cat}", Ask("visit"));

        // Once the visit is over, the customer's note is opened and pays.
        var hearts = long.Parse(Ask("hearts above -1")["hearts ".Length..], CultureInfo.InvariantCulture);
        display.Xdotool($"mousemove {Where("note")} click 1");
        Ask($"hearts above {hearts}");
        Assert.DoesNotContain(game.Errors, line => line.StartsWith("Error", StringComparison.Ordinal));

        // Whoever drives the window can tell from standard output what each tap brought up.
        string[] shown = ["Showing CatInventoryUI", "Showing CatInfoUI", "Showing CatSelectionUI"];
        Assert.Equal(shown, game.Said.Where(shown.Contains).Distinct());

        // The window's pixel at a point of the game area, which starts at the bottom.
        string Where(string thing)
        {
            var at = Ask(thing).Split(' ');
            var (x, y) = (int.Parse(at[1], CultureInfo.InvariantCulture), int.Parse(at[2], CultureInfo.InvariantCulture));
            return $"{area.X + x} {area.Y + area.Height - y}";
        }

        string Ask(string question)
        {
            game.Tell(question);
            var answer = question.Split(' ')[0] is "held" or "visit" or "hearts" ? question.Split(' ')[0] : "at";
            string line;
            while (!(line = game.NextLine($"\"{question}\"")).StartsWith(answer + " ", StringComparison.Ordinal))
                continue;
            return line;
        }
    }

    /// <summary>
    /// A newcomer past the welcome pulls the window from a phone's shape out to 16:10: the game fills the window, showing
    /// the whole of the first café and on past it into what is still locked, with the side buttons and the dock at the
    /// window's edges and the text no larger.
    /// </summary>
    [LinuxFact]
    public void A_wide_window_shows_the_whole_first_cafe_with_the_hud_at_its_edges()
    {
        const int Height = 800;
        const int Phone = 450;
        const int Wide = 1280;
        using var display = new VirtualDisplay();
        using var game = StartGame(display, Phone, Height);
        var area = WindowShape.GameArea(Phone, Height);
        foreach (var button in (string[])["GDPRPrivacyPanel/SubmitButton", "ModalDialogueUI/Confirm"])
            display.Xdotool($"mousemove {Where(button)} click 1");
        var (narrow, narrowSettings) = (View(), Ask("SettingsButton"));

        display.PlaceWindow(Wide, Height);
        string sized;
        while (!(sized = game.NextLine("a wider game")).StartsWith("size ", StringComparison.Ordinal))
            continue;
        var width = int.Parse(sized.Split(' ')[1], CultureInfo.InvariantCulture);
        area = WindowShape.GameArea(Wide, Height, width / (float)Height);
        var wide = View();
        var (settings, baskets) = (Ask("SettingsButton"), Ask("DeliveryButton"));

        // No bars: the first café is about nine units across, and the view takes it all from the door end, and more.
        Assert.Equal(Wide, width);
        Assert.True(wide.Right - wide.Left > (narrow.Right - narrow.Left) * 1.5f, $"The view {wide} is hardly wider than {narrow}.");
        Assert.InRange(wide.Left, -5.4f, -4.4f);
        Assert.InRange(width - settings.X, Phone - narrowSettings.X - 2, Phone - narrowSettings.X + 2);
        Assert.True(width - baskets.X < width / 5, $"The last dock button stands at {baskets.X} of {width}.");
        Assert.InRange(settings.Y, narrowSettings.Y - 2, narrowSettings.Y + 2);
        game.Signal("TERM");
        Assert.Equal(0, game.WaitForExit());
        Assert.DoesNotContain(game.Errors, line => line.StartsWith("Error", StringComparison.Ordinal));

        (float Left, float Right) View()
        {
            var at = Answer("view", "view ").Split(' ');
            return (float.Parse(at[1], CultureInfo.InvariantCulture), float.Parse(at[2], CultureInfo.InvariantCulture));
        }

        (int X, int Y) Ask(string thing)
        {
            var at = Answer(thing, "at ").Split(' ');
            return (int.Parse(at[1], CultureInfo.InvariantCulture), int.Parse(at[2], CultureInfo.InvariantCulture));
        }

        string Where(string thing)
        {
            var (x, y) = Ask(thing);
            return $"{area.X + x} {area.Y + area.Height - y}";
        }

        string Answer(string question, string answer)
        {
            game.Tell(question);
            string line;
            while (!(line = game.NextLine($"\"{question}\"")).StartsWith(answer, StringComparison.Ordinal))
                continue;
            return line;
        }
    }

    [LinuxFact]
    public void Escape_with_nothing_open_minimises_the_game_which_saves_goes_on_running_and_carries_on_when_restored()
    {
        const int Width = 450;
        const int Height = 800;
        using var display = new VirtualDisplay();
        using var windowManager = display.StartWindowManager();
        using var game = StartGame(display, Width, Height);
        var area = WindowShape.GameArea(Width, Height);
        var save = Path.Combine(display.DataFolder, "WorldInstance.json");

        // Past the consent and the welcome, to the café with nothing open over it.
        foreach (var button in (string[])["GDPRPrivacyPanel/SubmitButton", "ModalDialogueUI/Confirm"])
            display.Xdotool($"mousemove {Where(button)} click 1");
        Where("CatInventoryButton");
        File.Delete(save);

        display.Xdotool("key Escape");
        game.WaitFor("paused True");
        Assert.False(display.IsWindowShown());
        Assert.True(File.Exists(save));

        display.Xdotool("search --name ^Pawlour$ windowmap");
        game.WaitFor("paused False");
        Assert.True(display.IsWindowShown());
        display.Xdotool($"mousemove {Where("CatInventoryButton")} click 1");
        Where("CatInventoryCard/Guidance");

        game.Signal("TERM");
        Assert.Equal(0, game.WaitForExit());
        Assert.DoesNotContain(game.Errors, line => line.StartsWith("Error", StringComparison.Ordinal));

        string Where(string thing)
        {
            game.Tell(thing);
            string line;
            while (!(line = game.NextLine($"\"{thing}\"")).StartsWith("at ", StringComparison.Ordinal))
                continue;
            var at = line.Split(' ');
            var (x, y) = (int.Parse(at[1], CultureInfo.InvariantCulture), int.Parse(at[2], CultureInfo.InvariantCulture));
            return $"{area.X + x} {area.Y + area.Height - y}";
        }
    }

    [LinuxFact]
    public void The_game_opens_without_a_sound_device_keeps_a_second_copy_out_even_without_its_lock_file_and_exits_cleanly()
    {
        using var display = new VirtualDisplay();
        using var game = new ChildProcess(display.Name, "env", "ALSOFT_DRIVERS=none", "dotnet", GameProgram, "--data", display.DataFolder);
        display.PlaceWindow(405, 720);

        AssertRefused("already running", display.Name, "--data", display.DataFolder);
        File.Delete(Path.Combine(display.DataFolder, "pawlour.lock"));
        AssertRefused("already running", display.Name, "--data", display.DataFolder);

        game.Signal("TERM");
        Assert.Equal(0, game.WaitForExit());
        Assert.DoesNotContain(game.Errors, line => line.StartsWith("Error", StringComparison.Ordinal));
        Assert.Contains(game.Errors, line => line.Contains("the game is silent", StringComparison.Ordinal));
    }

    /// <summary>
    /// A GL context still alive when the windowing library closes the display is torn down inside that, where the software
    /// rasteriser can deadlock and keep the process from ever ending; the window must have ended its context by then.
    /// </summary>
    [LinuxFact]
    public void A_window_closed_mid_frame_ends_its_gl_context_first_and_the_process_ends_every_time()
    {
        const int Closings = 5;
        using var display = new VirtualDisplay();
        for (var closing = 0; closing < Closings; closing++)
        {
            using var probe = new ChildProcess(display.Name, "dotnet", ProbeProgram, display.DataFolder, "close");
            Assert.Equal("context gone", probe.NextLine("the context"));
            Assert.Equal("closed", probe.NextLine("closing"));
            Assert.Equal(0, probe.WaitForExit());
        }
    }

    [LinuxFact]
    public void Whatever_keeps_the_game_from_opening_gets_one_clear_line()
    {
        using var withoutGl = new VirtualDisplay("-extension", "GLX");
        AssertRefused("OpenGL", withoutGl.Name, "--data", withoutGl.DataFolder);
        AssertRefused("display", null, "--data", withoutGl.DataFolder);
        AssertRefused("cannot be written", null, "--data", "/proc/pawlour");
        AssertRefused("--purr", null, "--purr");
        AssertRefused("http", null, "--server", "ftp://localhost");
        AssertRefused("settings file", null, "--settings", GameProgram);
        AssertRefused("TOVARIN_CACHES_OFF names no cache \"bogus\"; it knows all, tree, keys,", withoutGl.Name, new Dictionary<string, string> { ["TOVARIN_CACHES_OFF"] = "tree,bogus" });
    }

    static void AssertRefused(string reason, string? display, params string[] options) => AssertRefused(reason, display, new Dictionary<string, string>(), options);

    static void AssertRefused(string reason, string? display, Dictionary<string, string> environment, params string[] options)
    {
        using var game = new ChildProcess(display, environment, "dotnet", [GameProgram, .. options]);
        Assert.InRange(game.WaitForExit(), 1, 2);
        Assert.Contains(reason, Assert.Single(game.Errors));
    }
}
