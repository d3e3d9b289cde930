using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Desktop;

/// <summary>The game's window: it paces the frames, steps the runtime and paints what comes out.</summary>
public sealed class DesktopWindow : Xna.Game
{
    const string IconName = "icons/app";
    const int IconSize = 128;
    const uint MinimisedFlag = 0x40;
    const int MinimisedNapMs = 100;

    static readonly long FrameTicks = Stopwatch.Frequency / Runtime.FramesPerSecond;

    readonly Runtime runtime;
    readonly WindowInput input;
    long nextFrameAt;
    Task<Tovarin.Engine.Drawing.Texture?>? icon;

    DesktopWindow(Runtime runtime, (int Width, int Height)? size, bool waitsForMonitor)
    {
        this.runtime = runtime;
        var (width, height) = size ?? WindowShape.OpeningSize(GraphicsAdapter.DefaultAdapter.CurrentDisplayMode.Height);
        var graphics = new Xna.GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            PreferredDepthStencilFormat = DepthFormat.None,
            GraphicsProfile = GraphicsProfile.HiDef,
            SynchronizeWithVerticalRetrace = waitsForMonitor,
        };
        // Else the device fills the whole window with a stock colour each time the painter turns back to it from the kept
        // picture, a pass over every pixel that the picture then covers anyway.
        graphics.PreparingDeviceSettings += (_, settings) =>
            settings.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Pawlour";
        ((Xna.IGraphicsDeviceManager)graphics).CreateDevice();
        Window.BeginScreenDeviceChange(willBeFullScreen: false);
        Window.EndScreenDeviceChange(Window.ScreenDeviceName, width, height);

        Sdl.SetWindowMinimumSize(Window.Handle, WindowShape.SmallestWidth, WindowShape.SmallestHeight);
        Painter = new GpuPainter(GraphicsDevice, runtime.Caches);
        input = new WindowInput(runtime.Input);
        runtime.BackgroundRequested += Minimise;
        GraphicsDevice.Disposing += (_, _) => EndGlContext();
        FollowSize();
    }

    public GpuPainter Painter { get; }

    /// <summary>What the last frame drew.</summary>
    public DrawList List { get; } = new();

    /// <summary>Opens at the usual size unless one is given. A benchmark turns <paramref name="waitsForMonitor"/> off.</summary>
    public static DesktopWindow Open(Runtime runtime, (int Width, int Height)? size = null, bool waitsForMonitor = true)
    {
        // The first drawing and the first text cost far more than later ones, so they are got over with meanwhile. The icon's
        // drawing is found here, because the art library belongs to the main thread; only painting it is left to a worker.
        var iconArt = Art.Find(IconName);
        var icon = Task.Run(() => iconArt is { } art ? Tovarin.Engine.Drawing.Texture.FromSprite(art, IconSize / art.Size.X) : null);
        Task.Run(() => new TextBlock { Text = "Pawlour" }.Measure());

        ConnectToDisplay();
        DesktopWindow window;
        try
        {
            window = new DesktopWindow(runtime, size, waitsForMonitor);
        }
        catch (Exception error)
        {
            throw new LaunchException($"Pawlour needs OpenGL, which could not be started: {error.Message.ReplaceLineEndings(" ")}");
        }

        window.icon = icon;
        return window;
    }

    /// <summary>Steps and paints one frame, without waiting for its time or showing it.</summary>
    public void PaintFrame()
    {
        FollowSize();
        runtime.Step(List);
        Painter.Paint(List, input.GameArea);
        (runtime.IsArtPending, runtime.IsUnseenArtPending) = (Painter.IsArtPending, Painter.IsUnseenArtPending);
    }

    /// <summary>Paints the frame that the runtime has just stepped, for a caller that steps it some other way.</summary>
    public void Repaint()
    {
        FollowSize();
        runtime.Draw(List);
        Painter.Paint(List, input.GameArea);
        (runtime.IsArtPending, runtime.IsUnseenArtPending) = (Painter.IsArtPending, Painter.IsUnseenArtPending);
    }

    /// <summary>Shows what has been painted, for a caller that runs the frames itself.</summary>
    public void Show()
    {
        Sdl.ShowWindow(Window.Handle);
        Painter.BeforeShowing();
        GraphicsDevice.Present();
        Sdl.PumpEvents();
    }

    protected override void Update(Xna.GameTime gameTime)
    {
        ShowIconOnceMade();
        if (runtime.IsQuitRequested)
        {
            Exit();
            return;
        }

        runtime.SetPaused((Sdl.GetWindowFlags(Window.Handle) & MinimisedFlag) != 0);
        if (runtime.IsPaused)
        {
            SuppressDraw();
            Thread.Sleep(MinimisedNapMs);
        }
    }

    protected override void Draw(Xna.GameTime gameTime) => PaintFrame();

    /// <summary>The window opens without waiting for its icon, which takes longer to paint than the window takes to open.</summary>
    void ShowIconOnceMade()
    {
        if (icon is not { IsCompleted: true } made)
            return;

        icon = null;
        if (made.IsCompletedSuccessfully && made.Result is { } pixels)
            Sdl.SetIcon(Window.Handle, pixels);
    }

    /// <summary>The window manager does it, and the next update sees the window minimised and pauses.</summary>
    void Minimise() => Sdl.MinimiseWindow(Window.Handle);

    protected override void EndDraw()
    {
        Painter.BeforeShowing();
        base.EndDraw();

        // A late frame moves the schedule on; hurrying to catch up would speed up whatever is tuned per frame.
        var now = Stopwatch.GetTimestamp();
        nextFrameAt = Math.Max(nextFrameAt + FrameTicks, now);
        Thread.Sleep(Stopwatch.GetElapsedTime(now, nextFrameAt));
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            runtime.BackgroundRequested -= Minimise;
            input.Dispose();
            Painter.Dispose();
        }
        base.Dispose(disposing);
    }

    /// <summary>
    /// MonoGame only queues the GL context for deletion when its device goes, and deletes the queue on the next tick, which
    /// never comes; the windowing library would then tear the live context down as it closes the display, and the software
    /// rasteriser can deadlock in that, leaving the window open and the process hanging. So the work still queued is finished
    /// and the context deleted here, while the window is still there.
    /// </summary>
    static unsafe void EndGlContext()
    {
        if (Sdl.CurrentGlContext() == 0)
            return;

        if (Sdl.GlFunction("glFinish") is not 0 and var finish)
            ((delegate* unmanaged<void>)finish)();
        DisposeQueuedContexts?.Invoke(null, null);
    }

    static readonly System.Reflection.MethodInfo? DisposeQueuedContexts = typeof(GraphicsDevice).GetMethod(
        "DisposeContexts", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static);

    static void ConnectToDisplay()
    {
        Sdl.SetHint("SDL_NO_SIGNAL_HANDLERS", "1");
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        Sdl.SetHint("SDL_VIDEO_ALLOW_SCREENSAVER", "1");
        Sdl.SetHint("SDL_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR", "0");
        Sdl.SetHint("SDL_WINDOWS_DPI_AWARENESS", "permonitorv2");

        // Trying Wayland where there is none only adds a line of noise to the console.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            Sdl.SetHint("SDL_VIDEODRIVER", "x11");

        // With no display the library falls back on a driver that draws to nowhere.
        if (Sdl.Init(Sdl.Video) != 0 || Sdl.VideoDriver is "offscreen" or "dummy" or "evdev")
            throw new LaunchException("Pawlour needs a display to open its window on, and found none.");
    }

    void FollowSize()
    {
        var window = GraphicsDevice.PresentationParameters;
        var camera = runtime.Stage.MainCamera;
        input.GameArea = WindowShape.GameArea(window.BackBufferWidth, window.BackBufferHeight, camera.WidestView / (2 * camera.HalfHeight));
        runtime.ScreenSize = new Vector2(input.GameArea.Width, input.GameArea.Height);
    }
}
