/*
 * Supplies the drink orders, the sounds and the completion event for the serving flow of the base
 * class. AnyOf picks one row of Dishes and keeps its order, so sugar stands before milk on the
 * card.
 */
using static Pawlour.UI.MinigameMakeCoffee.Ingredient;

namespace Pawlour.UI;

/// <summary>Make a coffee or a tea, with milk and sugar to taste.</summary>
public sealed class MinigameMakeCoffee() : ServeCustomerMinigame("COFFEE", praises: 5)
{
    /// <summary>
    /// No row holds both Coffee and Tea, because Drink remembers a single brew and the second would
    /// replace the first.
    /// </summary>
    static readonly Ingredient[][] Dishes =
    [
        [Coffee],
        [Coffee, Sugar],
        [Coffee, Milk],
        [Coffee, Sugar, Milk],
        [Tea],
        [Tea, Milk],
        [Tea, Sugar],
        [Tea, Sugar, Milk],
    ];

    public enum Ingredient
    {
        Coffee,
        Milk,
        Sugar,
        Tea,
    }

    protected override string ServeAnimation => "Minigame_Coffe_1";

    protected override IEnumerable<int> MakeOrderDecision() => AnyOf(Dishes);

    protected override AudioEvent SoundOf(int ingredient) => ingredient == (int)Sugar ? AudioEvent.StirringSugar : AudioEvent.MakeCoffee;

    protected override void ReportCompletion()
    {
        base.ReportCompletion();
        Statistics.SendEvent(TrackedEvent.CoffeeMinigameCompleted);
    }
}
