/*
 * Drives the frame hooks of running components and the destruction queued by Doom.
 * Component.Settle enlists a component when it starts running, and Enlist offers it to one list
 * per phase and queues it for Start if it has one. StartNewcomers has to run before the passes for
 * a newcomer to take part in them, as a pass skips the hook of a component that hasn't started.
 * Nothing is taken out of a list when it stops running; the next pass of that list drops it.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tovarin.Engine;

/// <summary>Calls each frame hook on just the running components that override it, and does the deferred destruction.</summary>
sealed class Lifecycle
{
    static readonly ConcurrentDictionary<Type, Phases> phasesByType = new();

    readonly Queue<Component> newcomers = new();
    readonly Queue<IDestroyable> doomed = new();
    readonly PhaseList fixedUpdates = new(Phases.FixedUpdate, static component => component.FixedUpdate());
    readonly PhaseList updates = new(Phases.Update, static component => component.Update());
    readonly PhaseList poses = new(Phases.Animate, static component => ((IAnimated)component).Animate(Time.DeltaTime));
    readonly PhaseList lateUpdates = new(Phases.LateUpdate, static component => component.LateUpdate());

    public void Enlist(Component component)
    {
        var phases = phasesByType.GetOrAdd(component.GetType(), PhasesOf);
        // Without a Start of its own a component counts as started at once, or the passes would
        // hold its hooks back.
        if ((phases & Phases.Start) == 0)
            component.HasStarted = true;
        else if (!component.HasStarted)
            newcomers.Enqueue(component);

        fixedUpdates.Offer(component, phases);
        updates.Offer(component, phases);
        poses.Offer(component, phases);
        lateUpdates.Offer(component, phases);
    }

    public void Doom(IDestroyable thing) => doomed.Enqueue(thing);

    public void StartNewcomers()
    {
        // Draining until empty also starts components that a Start hook enlists.
        while (newcomers.TryDequeue(out var component))
        {
            // Skips a component queued twice by being switched off and on, and one that is off
            // now; the latter is queued again when it is next enabled.
            if (component is not { HasStarted: false, IsActiveAndEnabled: true })
                continue;

            // Set before the hook, so a Start that toggles its own component doesn't queue it
            // again.
            component.HasStarted = true;
            Guard.Run(static component => component.Start(), component);
        }
    }

    public void FixedUpdate() => fixedUpdates.Run();

    public void Update() => updates.Run();

    public void Animate() => poses.Run();

    public void LateUpdate() => lateUpdates.Run();

    public void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var thing))
        {
            if (thing is Component component)
            {
                // Destroyed while still on its node, which Settle and the last hooks read.
                component.DestroyNow();
                component.Node.Remove(component);
            }
            else
            {
                ((Node)thing).DestroyNow();
            }
        }
    }

    static Phases PhasesOf(Type type)
    {
        var animated = type.IsAssignableTo(typeof(IAnimated)) ? Phases.Animate : Phases.None;
        return animated | IfOverridden(Phases.Start) | IfOverridden(Phases.FixedUpdate) | IfOverridden(Phases.Update)
            | IfOverridden(Phases.LateUpdate);

        Phases IfOverridden(Phases phase)
        {
            // Finds the hook by the phase's name, so the enum names must match the method names.
            var hook = type.GetMethod(phase.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            return hook?.DeclaringType == typeof(Component) ? Phases.None : phase;
        }
    }

    sealed class PhaseList(Phases phase, Action<Component> hook)
    {
        readonly List<Component> members = [];

        public void Offer(Component component, Phases wanted)
        {
            // The Listed bit mirrors membership, so a component toggled between two passes isn't
            // added twice.
            if ((wanted & ~component.Listed & phase) == 0)
                return;

            component.Listed |= phase;
            members.Add(component);
        }

        /// <summary>
        /// Calls the members, closing up the list over those that have stopped running or rest from this phase. One guard serves
        /// the whole pass: a member that throws is logged, and the pass goes on from the next one. Members that join during the
        /// pass wait for the next.
        /// </summary>
        public void Run()
        {
            // With A, B, C and B stopped, C moves to index 1, kept ends at 2 and index 2 is
            // removed. Joiners sit past count and slide down.
            var (count, kept, next) = (members.Count, 0, 0);
            while (next < count)
            {
                try
                {
                    while (next < count)
                    {
                        var component = members[next++];
                        if (!component.IsActiveAndEnabled || (component.Resting & phase) != 0)
                        {
                            // Clearing the bit lets a later Enlist add it again, at the end.
                            component.Listed &= ~phase;
                            continue;
                        }

                        // Most frames nobody leaves, and then nothing needs moving.
                        if (kept != next - 1)
                            members[kept] = component;
                        // Both indexes move on before the hook, so a member that throws keeps its
                        // place and isn't called twice.
                        kept++;
                        if (component.HasStarted && component.Node.Scene is not { IsHeld: true })
                            hook(component);
                    }
                }
                catch (Exception exception)
                {
                    Log.Exception(exception);
                }
            }

            members.RemoveRange(kept, count - kept);
        }
    }
}
