using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tovarin.Engine.Injection;

/// <summary>
/// One scope of bindings, which also sees its parent's. It constructs first and injects afterwards, so singles can
/// refer to each other in cycles. Singles that are disposable are disposed with their scope.
/// </summary>
public sealed class Container : IDisposable
{
    readonly Container? parent;
    readonly Dictionary<(Type, object?), Binding> bindings = [];
    readonly Queue<Binding> eager = new();
    readonly Queue<Action> callsOwed;
    readonly ConditionalWeakTable<object, object?> injected;
    readonly Stack<IDisposable> owned = new();

    internal Container(Container? parent, Scene scene)
    {
        this.parent = parent;
        Scene = scene;
        callsOwed = parent?.callsOwed ?? new();
        injected = parent?.injected ?? [];
        BindInstance(this);
        BindInstance(Ticks);
    }

    public Scene Scene { get; }
    public TickService Ticks { get; } = new();

    /// <summary>One instance, made when first asked for.</summary>
    public Container BindSingle<T>() where T : class, new() => BindSingle(static () => new T());

    public Container BindSingle<T>(Func<T> create, object? id = null) where T : class
    {
        bindings[(typeof(T), id)] = new Binding(this, create, isOwned: true);
        return this;
    }

    /// <summary>One instance, made as soon as the scope is complete.</summary>
    public Container BindEager<T>() where T : class, new()
    {
        BindSingle<T>();
        eager.Enqueue(bindings[(typeof(T), null)]);
        return this;
    }

    /// <summary>An eager single that is ticked every frame, in binding order.</summary>
    public Container BindTickable<T>() where T : class, ITickable, new()
    {
        var instance = new T();
        Ticks.Add(instance);
        BindSingle(() => instance);
        eager.Enqueue(bindings[(typeof(T), null)]);
        return this;
    }

    /// <summary>An object that exists already. It is injected when first asked for, unless it has been.</summary>
    public Container BindInstance<T>(T instance, object? id = null) where T : class
    {
        bindings[(typeof(T), id)] = new Binding(this, () => instance, isOwned: false);
        return this;
    }

    /// <summary>A component on a node of its own in this scope's scene, made when first asked for.</summary>
    public Container BindComponent<T>() where T : Component, new() => BindSingle(() =>
    {
        var component = new Node(typeof(T).Name).Add<T>();
        callsOwed.Enqueue(() => Scene.Add(component.Node));
        return component;
    });

    public bool Has<T>(object? id = null) => Find(typeof(T), id) != null;

    public T Resolve<T>(object? id = null) where T : class => (T)Settled(Obtain(new(typeof(T), id, Optional: false), asker: null))!;

    public T? TryResolve<T>(object? id = null) where T : class => (T?)Settled(Obtain(new(typeof(T), id, Optional: true), asker: null));

    /// <summary>Fills an object's marked fields and calls its marked methods, once only.</summary>
    public T Inject<T>(T target) where T : class
    {
        if (InjectionPlan.For(target.GetType()).IsEmpty)
            return target;

        Wire(target);
        return Settled(target);
    }

    /// <summary>Makes the eager singles. A scene does this once it is built; the project scope's installer calls it itself.</summary>
    public void Complete()
    {
        while (eager.TryDequeue(out var binding))
            binding.Get();

        Settled(this);
    }

    public void Dispose()
    {
        while (owned.TryPop(out var disposable))
            Guard.Run(disposable.Dispose);
    }

    Binding? Find(Type type, object? id) => bindings.GetValueOrDefault((type, id)) ?? parent?.Find(type, id);

    object? Obtain(InjectionPlan.Need need, object? asker)
    {
        var binding = Find(need.Type, need.Id);
        if (binding == null && need.Type.IsAssignableTo(typeof(IFactory)))
        {
            // Products outlive the screen that asked for them, so additive scenes leave factories to their host.
            var home = parent?.parent != null ? parent : this;
            binding = new Binding(home, () => Activator.CreateInstance(need.Type, nonPublic: true)!, isOwned: true);
            home.bindings[(need.Type, need.Id)] = binding;
        }

        if (binding != null || need.Optional)
            return binding?.Get();

        var wanted = need.Id == null ? need.Type.Name : $"{need.Type.Name} ({need.Id})";
        throw new InvalidOperationException($"{asker?.GetType().Name ?? "A caller"} needs {wanted}, which {Scene.Name} does not bind.");
    }

    void Wire(object target)
    {
        var plan = InjectionPlan.For(target.GetType());
        if (plan.IsEmpty || !injected.TryAdd(target, null))
            return;

        foreach (var (field, need) in plan.Fields)
            field.SetValue(target, Obtain(need, target));

        // Everything that the methods need is wired before they are queued, so collaborators' methods come first.
        var arguments = Array.ConvertAll(plan.Methods, call => Array.ConvertAll(call.Needs, need => Obtain(need, target)));
        foreach (var ((method, _), values) in plan.Methods.Zip(arguments))
            callsOwed.Enqueue(() => method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, values, null));
    }

    T Settled<T>(T result)
    {
        while (callsOwed.TryDequeue(out var call))
            call();

        return result;
    }

    sealed class Binding(Container scope, Func<object> create, bool isOwned)
    {
        object? instance;

        public object Get()
        {
            if (instance != null)
                return instance;

            instance = create();
            if (isOwned && instance is IDisposable disposable)
                scope.owned.Push(disposable);

            scope.Wire(instance);
            return instance;
        }
    }
}
