using System.Globalization;

namespace Pawlour.Desktop.Tests;

/// <summary>A still scene that uses every way of drawing, and prints what happens to it. It runs in the real host.</summary>
sealed class Probe : Graphic, IPressHandler, IDragHandler, IWheelHandler, IKeyboardHandler
{
    readonly TextBlock text = new()
    {
        Text = "Biscuit is ready for level 5, and would like a word about dinner.",
        FontSize = 34,
        Wrap = true,
        OutlineWidth = 3,
        OutlineColor = Color.Hex(0x5b3a32),
    };

    readonly Sprite cat = Art.Get("icons/app");
    readonly Sprite edited;
    readonly Sprite drawnInto;
    Color ground = Color.Hex(0xfbe8c8);
    bool stirred;

    Probe()
    {
        var texture = Texture.FromSprite(cat, 2);
        for (var i = 0; i < texture.Width * 20; i++)
            texture.SetPixel(i / 20, 40 + i % 20, Color.Clear);
        texture.Apply();
        edited = new Sprite(texture);

        var target = new Texture(256, 256);
        target.BeginDraw(cat.Bounds.Moved(new Vector2(0, 0.2f)), Color.Clear)
            .Sprite(cat, cat.Bounds, Matrix3x2.Identity, Color.White);
        drawnInto = new Sprite(target);
    }

    public static void Start(Runtime runtime) => runtime.Scenes.Active.Add(
        new RectNode("Canvas").With(new Canvas()).Containing(new RectNode("Probe").Fill().With(new Probe())));

    public override void Draw(DrawList list)
    {
        var toWorld = Node.LocalToWorld;
        list.Tiled(Art.White, RectNode.Rect, toWorld, ground, new Vector2(37.3f));
        list.Sprite(cat, Cell(0), Matrix3x2.CreateRotation(0.3f, Cell(0).Center) * toWorld, Color.White.WithAlpha(0.7f));
        list.Silhouette(cat, Cell(1), toWorld, Color.Hex(0x4fa396));
        list.Filled(cat, Cell(2), toWorld, Color.White, FillMethod.Clockwise, 0.7f);
        list.SetMask(Art.Disc, Cell(3), toWorld);
        list.Tiled(cat, Cell(3), toWorld, Color.White, new Vector2(80));
        list.SetMask(null, default, default);
        list.Sprite(edited, Cell(4), toWorld, Color.White);
        list.Sprite(drawnInto, Cell(5), toWorld, Color.White);
        list.SetClip(Cell(6).Grown(-30).Transformed(toWorld));
        list.Sprite(cat, Cell(6), toWorld, Color.White);
        list.SetClip(null);
        list.Text(text, Cell(7), toWorld, Color.White);

        // A quad that changes on every frame, hidden under a tile, and then a band of see-through tiles, each half over the
        // next, that stays the same: the window keeps the tile and the band, the longest run that stays the same, as a layer
        // of its own over the changing quad, must blend it as the quads themselves would blend, and must paint it again when
        // the ground's colour changes it.
        stirred = !stirred;
        list.Sprite(Art.White, new Rect(-10, -620, 20, 20), toWorld, stirred ? Color.Hex(0xff0000) : Color.Hex(0x00ff00));
        var band = ground * new Color(0.8f, 0.7f, 0.6f);
        list.Sprite(Art.White, new Rect(-20, -630, 40, 40), toWorld, band);
        for (var i = 0; i < 320; i++)
            list.Sprite(Art.White, new Rect(-320 + i * 2, -560 - i % 3 * 10, 4, 40), toWorld, band.WithAlpha(0.5f));

        static Rect Cell(int index) => new(index % 2 * 320 - 300, 320 - index / 2 * 300, 280, 280);
    }

    /// <summary>A click turns the ground blue, so that a window that goes on showing an old picture of it is caught.</summary>
    public void OnClick(PointerEvent pointer)
    {
        Recolour();
        Console.WriteLine($"click {pointer.Position.X} {pointer.Position.Y}");
    }

    public void Recolour() => ground = Color.Hex(0xc8e0fb);

    public void OnEndDrag(PointerEvent pointer) => Console.WriteLine($"drag {pointer.Position.X} {pointer.Position.Y}");

    public void OnPointerDown(PointerEvent pointer) => InputRouter.Current.Selected = Node;

    public void OnWheel(float notches) => Console.WriteLine($"wheel {notches}");

    public void OnText(string typed) => Console.WriteLine($"text {typed}");

    public void OnKey(Key key) => Console.WriteLine($"key {key}");

    /// <summary>What the probe shows: itself, or with "kit" after the data folder the game's widget kit, or with "game" the game.</summary>
    public static Action<Runtime> Scene(string name) => name switch
    {
        "kit" => KitGallery.Open,
        "game" => GameGuide.Start,
        _ => Start,
    };

    static int Main(string[] args) => args[0] == FreedMemoryTests.Command ? FreedMemoryTests.CountHeaps()
        : args.ElementAtOrDefault(1) == MaskedQuadsTests.Command ? MaskedQuadsTests.Run(args[0])
        : args.ElementAtOrDefault(1) == LevelUpArtTests.Command ? LevelUpArtTests.Run()
        : args.ElementAtOrDefault(1) == DamageFixtureTests.Command ? DamageFixtureTests.Run(args[0])
        : args.ElementAtOrDefault(1) == CallPlanTests.Command ? CallPlanTests.Run(args[0])
        : args.ElementAtOrDefault(1) is DamageRecording.Command or DamageRecording.PhotoCommand
            ? DamageRecording.Run(args[0], int.Parse(args[2], CultureInfo.InvariantCulture), int.Parse(args[3], CultureInfo.InvariantCulture),
                args.Length > 4 ? int.Parse(args[4], CultureInfo.InvariantCulture) : null, isPhotoMode: args[1] == DamageRecording.PhotoCommand)
        : args.ElementAtOrDefault(1) == "close" ? CloseMidFrame(args[0]) : DesktopHost.Run(args[0], runtime =>
    {
        var size = Vector2.Zero;
        runtime.Input.BackPressed += () => Console.WriteLine("back");
        runtime.PauseChanged += paused => Console.WriteLine($"paused {paused}");
        runtime.Quitting += () => Console.WriteLine("saved");
        runtime.FrameEnded += () =>
        {
            if (size != runtime.ScreenSize)
                Console.WriteLine($"size {runtime.ScreenSize.X} {runtime.ScreenSize.Y}");
            size = runtime.ScreenSize;
        };
        Scene(args.ElementAtOrDefault(1) ?? "probe")(runtime);
    });

    /// <summary>
    /// Opens the window, shows a few frames and closes it while the last one is still with the driver, as a benchmark or a
    /// quit in the middle of a frame does, then says so.
    /// </summary>
    static int CloseMidFrame(string dataFolder)
    {
        using var runtime = new Runtime(new SystemClock(), Path.GetFullPath(dataFolder), 1);
        runtime.Provide(CultureInfo.InvariantCulture);
        var window = DesktopWindow.Open(runtime, (405, 720), waitsForMonitor: false);
        Start(runtime);

        // Music long enough to be streamed goes on playing, and a worker goes on painting, while the window closes.
        var music = Loudspeaker.Open()?.CreateVoice(new Waveform(Waveform.Frames(12) * Waveform.Channels));
        music?.Play(loop: true);
        using var closing = new CancellationTokenSource();
        var icon = Art.Get("icons/app");
        var worker = Task.Run(() =>
        {
            while (!closing.IsCancellationRequested)
                Texture.FromSprite(icon, 1);
        });
        for (var frame = 0; frame < 3; frame++)
        {
            window.PaintFrame();
            window.Show();
        }
        window.PaintFrame();

        // Told after the window's own handler, once the graphics device has gone and before the windowing library shuts down.
        window.GraphicsDevice.Disposing += (_, _) => Console.WriteLine(Sdl.CurrentGlContext() == 0 ? "context gone" : "context left");
        window.Dispose();
        closing.Cancel();
        worker.Wait();
        Console.WriteLine("closed");
        return 0;
    }
}
