using System.Text.RegularExpressions;
using Pawlour.Testing;

namespace Pawlour.Tools;

/// <summary>One thing that a regular does whenever there is cause. It may know anything, but acts only by the pointer and keys.</summary>
abstract partial class Habit(Regular regular)
{
    public abstract bool IsDue { get; }

    protected Regular Regular => regular;
    protected Player Player => regular.Player;
    protected InventoryManager Inventory => Player.Get<InventoryManager>();
    protected CatManager Cats => Player.Get<CatManager>();
    protected DeliveryManager Deliveries => Player.Get<DeliveryManager>();
    protected DataManager Data => Player.Get<DataManager>();
    protected StationManager Stations => Player.Get<StationManager>();
    protected bool IsInCafe => Player.Get<MapContextManager>().CurrentMapContext == MapID.Cafe;

    [GeneratedRegex("(?<=.)(?=[A-Z])")]
    private static partial Regex WordBreak { get; }

    /// <summary>Does it once. Menus may be left open.</summary>
    public abstract void Follow();

    public override string ToString() => WordBreak.Replace(GetType().Name, " ").ToLowerInvariant();

    protected bool HasGoal(GoalType type) => Player.Get<GoalManager>().Goals.Any(goal => goal is { IsReached: false } && goal.Type == type);

    protected void TapTwice(Node button)
    {
        Player.Tap(button);
        Player.Tap(button);
    }
}
