namespace Tovarin.Engine;

/// <summary>Loads and unloads scenes. Every operation finishes at the start of a later frame, in the order asked.</summary>
public sealed class SceneDirector
{
    readonly Runtime runtime;
    readonly Dictionary<string, Action<Scene>> builders = [];
    readonly List<Scene> loaded = [];
    readonly Queue<Operation> operations = new();

    internal SceneDirector(Runtime runtime)
    {
        this.runtime = runtime;
        Persistent = new Scene("Persistent", null);
        loaded.Add(Persistent);
        Persistent.Open(static _ => { });
    }

    /// <summary>Raised when a scene has replaced the others.</summary>
    public event Action<Scene>? ActiveSceneChanged;

    /// <summary>Stays while other scenes come and go. Its container is the project scope.</summary>
    public Scene Persistent { get; private set; }

    /// <summary>The last scene that was loaded whole.</summary>
    public Scene Active { get => field ?? Persistent; private set; }

    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>Names a scene. The builder adds its roots and binds its scope.</summary>
    public void Register(string name, Action<Scene> build) => builders[name] = build;

    public Scene? Find(string name) => loaded.Find(scene => scene.Name == name);

    /// <summary>Every component of a type in every loaded scene.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in loaded.SelectMany(scene => scene.Roots).Where(root => includeInactive || root.IsActive))
            root.Collect(found, includeInactive);

        return found;
    }

    /// <summary>Replaces every scene but the persistent one.</summary>
    public IWait Load(string name) => Enqueue(() =>
    {
        var build = BuilderOf(name);
        while (loaded is [_, .., var last])
            Close(last);

        runtime.Routines.DropSceneRoutines();
        Active = new Scene(name, Persistent.Container);
        loaded.Add(Active);
        Active.Open(build);
        ActiveSceneChanged?.Invoke(Active);
    });

    /// <summary>Closes every scene, the persistent one too, ends every routine, and builds a new persistent scene.</summary>
    public IWait ReplacePersistent(Action<Scene> build) => Enqueue(() =>
    {
        while (loaded is [.., var last])
            Close(last);

        runtime.Routines.DropAll();
        Active = Persistent = new Scene(Persistent.Name, null);
        loaded.Add(Persistent);
        Persistent.Open(build);
    });

    /// <summary>Adds a scene that sees the active scene's bindings. Without a builder it must have been registered.</summary>
    public IWait LoadAdditive(string name, Action<Scene>? build = null)
    {
        var host = Active;
        return Enqueue(() =>
        {
            if (host != Active)
                return;

            var scene = new Scene(name, host.Container);
            loaded.Add(scene);
            scene.Open(build ?? BuilderOf(name));
        });
    }

    public IWait Unload(string name) => Enqueue(() =>
    {
        if (Find(name) is { } scene)
            Close(scene);
    });

    internal void FinishOperations()
    {
        for (var count = operations.Count; count > 0; count--)
            operations.Dequeue().Finish();
    }

    internal void Tick()
    {
        for (var i = 0; i < loaded.Count; i++)
        {
            if (!loaded[i].IsHeld)
                loaded[i].Container.Ticks.Tick();
        }
    }

    internal void DisposeScopes()
    {
        for (var i = loaded.Count - 1; i >= 0; i--)
            loaded[i].Container.Dispose();
    }

    Action<Scene> BuilderOf(string name) =>
        builders.GetValueOrDefault(name) ?? throw new InvalidOperationException($"There is no scene named \"{name}\".");

    void Close(Scene scene)
    {
        scene.Close();
        loaded.Remove(scene);
    }

    Operation Enqueue(Action work)
    {
        var operation = new Operation(work);
        operations.Enqueue(operation);
        return operation;
    }

    sealed class Operation(Action work) : IWait
    {
        public bool IsDone { get; private set; }

        public void Finish()
        {
            Guard.Run(work);
            IsDone = true;
        }
    }
}
