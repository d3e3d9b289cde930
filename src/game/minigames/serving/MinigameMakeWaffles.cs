/*
 * Picks one of eleven plates, which are all the combinations of two or more toppings, shown on the
 * card in the order of the row.
 */
using static Pawlour.UI.MinigameMakeWaffles.Ingredient;

namespace Pawlour.UI;

/// <summary>Pile things on a plate of waffles.</summary>
public sealed class MinigameMakeWaffles() : ServeCustomerMinigame("WAFFLE", praises: 4)
{
    static readonly Ingredient[][] Dishes =
    [
        [Syrup, Banana],
        [Syrup, Berry],
        [Syrup, Cream],
        [Syrup, Banana, Berry],
        [Syrup, Banana, Cream],
        [Syrup, Berry, Cream],
        [Syrup, Banana, Berry, Cream],
        [Banana, Berry],
        [Banana, Cream],
        [Banana, Berry, Cream],
        [Berry, Cream],
    ];

    /// <summary>
    /// ServeLayout.Waffles lists these by number, from the lowest layer to the highest.
    /// </summary>
    public enum Ingredient
    {
        Syrup,
        Banana,
        Berry,
        Cream,
    }

    protected override IEnumerable<int> MakeOrderDecision() => AnyOf(Dishes);
}
