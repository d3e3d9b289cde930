/*
 * Calls its tickables through Guard in the order they were added, ignoring repeats.
 */
namespace Tovarin.Engine.Injection;

/// <summary>Ticks one scope's tickables, just before the components' updates.</summary>
public sealed class TickService
{
    readonly List<ITickable> tickables = [];

    public bool IsPaused { get; set; }

    public void Add(ITickable tickable)
    {
        if (!tickables.Contains(tickable))
            tickables.Add(tickable);
    }

    internal void Tick()
    {
        // IsPaused is tested before each call, so a tickable that pauses the service stops those
        // after it in the same pass.
        for (var i = 0; i < tickables.Count && !IsPaused; i++)
            Guard.Run(static tickable => tickable.Tick(), tickables[i]);
    }
}
