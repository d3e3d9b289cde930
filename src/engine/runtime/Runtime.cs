using System.Collections.Concurrent;
using Tovarin.Engine.Drawing;
using Tovarin.Engine.Input;
using Tovarin.Engine.UI;

namespace Tovarin.Engine;

/// <summary>
/// One running game: its clocks, chance, log, scenes and storage. A host creates it, feeds it input and calls
/// <see cref="Step"/>. Several can live in one process, each seen as <see cref="Current"/> by the code it calls.
/// </summary>
public sealed class Runtime : IDisposable
{
    public const int FramesPerSecond = 30;
    public const float MaxDeltaTime = 0.1f;
    public const float FixedDeltaTime = 0.02f;

    static readonly AsyncLocal<Runtime?> current = new();

    readonly ConcurrentQueue<Action> posted = new();
    readonly ConcurrentDictionary<Type, object> services = new();
    double lastStepAt;
    float fixedTimeOwed;
    bool hasQuit;
    bool isDisposed;
    int regrowth;
    int lastNodeId;

    public Runtime(IClock clock, string dataFolder, int seed)
    {
        Clock = clock;
        DataFolder = dataFolder;
        Random = new Random(seed);
        lastStepAt = clock.Realtime;
        MakeCurrent();
        Routines = new RoutineRunner(this);
        Scenes = new SceneDirector(this);
    }

    /// <summary>The runtime that is calling. It follows work handed to other threads.</summary>
    public static Runtime Current => current.Value ?? throw new InvalidOperationException("No runtime is running.");

    public static Runtime? CurrentOrNull => current.Value;

    /// <summary>Every log line, raised on the thread that wrote it.</summary>
    public event Action<LogEntry>? Logged;

    /// <summary>Raised each frame after the routines and before skeleton poses, with the frame's time.</summary>
    public event Action<float>? TweenPhase;

    /// <summary>Raised once the frame's destruction is done.</summary>
    public event Action? FrameEnded;

    public event Action<bool>? PauseChanged;

    /// <summary>The game asks its host to put it out of sight, as a phone does with an app that has nothing left to close.</summary>
    public event Action? BackgroundRequested;

    /// <summary>The last chance to save.</summary>
    public event Action? Quitting;

    public IClock Clock { get; }
    public string DataFolder { get; }
    public SceneDirector Scenes { get; }
    public InputRouter Input { get; } = new();
    public Stage Stage { get; } = new();

    /// <summary>Which of the caches that carry work between frames are in use, for diagnosis; all unless the environment says.</summary>
    public CacheSwitches Caches { get; } = CacheSwitches.FromEnvironment();

    /// <summary>The size in pixels of the area that the game fills. The host keeps it up to date.</summary>
    public Vector2 ScreenSize { get; set; } = Canvas.ReferenceSize;

    public int FrameCount { get; private set; }
    public float DeltaTime { get; private set; } = 1f / FramesPerSecond;

    /// <summary>The frame times so far, added up.</summary>
    public double GameTime { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>
    /// Set while an opaque cover stands over the whole picture, so that a painter can make new art over several frames
    /// instead of holding one up for it: nobody sees those frames.
    /// </summary>
    public bool IsCovered { get; set; }

    /// <summary>The host's painter says here whether its last frame still lacked art, or was still making some.</summary>
    public bool IsArtPending { get; set; }

    /// <summary>The host's painter says here whether it is still making the art of what its last frame drew unseen.</summary>
    public bool IsUnseenArtPending { get; set; }

    /// <summary>The game has asked its host to close.</summary>
    public bool IsQuitRequested { get; private set; }

    internal Random Random { get; }
    internal Lifecycle Lifecycle { get; } = new();
    internal RoutineRunner Routines { get; }
    internal CollisionWorld Collisions { get; } = new();

    /// <summary>Whether each fixed step looks for colliders touching: from the time one of this runtime's trigger handlers wakes.</summary>
    public bool ScansContacts => Collisions.AnyHandlers;

    /// <summary>Changes whenever a node moves to another parent or gains or loses a canvas, so that what was found above a node can be kept until then.</summary>
    internal int Regrowth => Volatile.Read(ref regrowth);

    public void MakeCurrent()
    {
        if (current.Value != this)
            current.Value = this;
    }

    /// <summary>This runtime's one <typeparamref name="T"/>, made on first use and disposed with the runtime.</summary>
    public T Service<T>() where T : class, new() => (T)services.GetOrAdd(typeof(T), static _ => new T());

    /// <summary>What the host has provided as <typeparamref name="T"/>, if anything.</summary>
    public T? Find<T>() where T : class => services.TryGetValue(typeof(T), out var service) ? (T)service : null;

    public void Provide<T>(T service) where T : class => services[typeof(T)] = service;

    /// <summary>Runs an action on the main thread at the start of the next frame. Any thread may call this.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>Asks the host to minimise the game; the pause follows when it has.</summary>
    public void RequestBackground() => Guard.Run(BackgroundRequested);

    /// <summary>Advances one frame. Given a list, the frame is also drawn into it.</summary>
    public void Step(DrawList? drawList = null)
    {
        MakeCurrent();
        AdvanceClocks();
        Scenes.FinishOperations();
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var action); count--)
            Guard.Run(action);

        Input.Dispatch(Stage);
        Lifecycle.StartNewcomers();
        for (fixedTimeOwed += DeltaTime; fixedTimeOwed >= FixedDeltaTime; fixedTimeOwed -= FixedDeltaTime)
        {
            Lifecycle.FixedUpdate();
            Collisions.RaiseTriggers();
        }

        Scenes.Tick();
        Lifecycle.Update();
        Routines.Step(FrameCount);
        if (TweenPhase is { } tweens)
            Guard.Run(tweens, DeltaTime);

        Lifecycle.StartNewcomers();
        Lifecycle.Animate();
        Lifecycle.LateUpdate();
        Stage.LayOut();
        if (drawList != null)
            Draw(drawList);

        Routines.StepEndOfFrame(FrameCount);
        Lifecycle.DestroyDoomed();
        Guard.Run(FrameEnded);
    }

    /// <summary>Fills a list with what the main camera sees now.</summary>
    public void Draw(DrawList drawList)
    {
        var camera = Stage.MainCamera;
        drawList.Begin(camera.View, (int)ScreenSize.X, (int)ScreenSize.Y, camera.Background);
        drawList.IsCovered = IsCovered;
        drawList.ShowsEarlier = Caches.EarlierFrame;
        drawList.UnmasksSolid = Caches.Unmasked;
        drawList.KeepsStamps = Caches.Stamps;
        Stage.Draw(drawList, camera);
    }

    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;

        MakeCurrent();
        IsPaused = paused;
        foreach (var component in Scenes.FindAll<Component>())
            Guard.Run(component.OnPauseChanged, paused);

        Guard.Run(() => PauseChanged?.Invoke(paused));
        if (paused)
            Input.CancelGesture();
    }

    /// <summary>Tells the game, once, that it is about to be closed.</summary>
    public void Quit()
    {
        if (hasQuit)
            return;

        MakeCurrent();
        hasQuit = true;
        foreach (var component in Scenes.FindAll<Component>())
            Guard.Run(component.OnQuit);

        Guard.Run(Quitting);
    }

    /// <summary>Lets go of files, sockets and threads. The scenes are simply dropped, as when a process ends.</summary>
    public void Dispose()
    {
        if (isDisposed)
            return;

        MakeCurrent();
        isDisposed = true;
        Scenes.DisposeScopes();
        foreach (var service in services.Values.OfType<IDisposable>().Distinct())
            Guard.Run(service.Dispose);

        current.Value = null;
    }

    internal void Write(LogEntry entry) => Logged?.Invoke(entry);

    /// <summary>A node has moved to another parent, or gained or lost a canvas, while this runtime was running the code.</summary>
    internal void Regrow() => Interlocked.Increment(ref regrowth);

    /// <summary>A number for a node that no other node of this runtime has been given.</summary>
    internal int NextNodeId() => Interlocked.Increment(ref lastNodeId);

    void AdvanceClocks()
    {
        var now = Clock.Realtime;
        DeltaTime = (float)Math.Min(now - lastStepAt, MaxDeltaTime);
        lastStepAt = now;
        GameTime += DeltaTime;
        FrameCount++;
    }
}
