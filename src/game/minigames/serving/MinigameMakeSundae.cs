/*
 * Picks one of eleven sundaes, which are all the combinations of two or more toppings, and keeps
 * the base class's sound and animation.
 */
using static Pawlour.UI.MinigameMakeSundae.Ingredient;

namespace Pawlour.UI;

/// <summary>Top a glass of ice cream.</summary>
public sealed class MinigameMakeSundae() : ServeCustomerMinigame("SUNDAE", praises: 5)
{
    static readonly Ingredient[][] Dishes =
    [
        [ChocSauce, Wafers],
        [ChocSauce, Cherries],
        [ChocSauce, Candy],
        [ChocSauce, Wafers, Cherries],
        [ChocSauce, Wafers, Candy],
        [ChocSauce, Wafers, Cherries, Candy],
        [ChocSauce, Cherries, Candy],
        [Wafers, Cherries],
        [Wafers, Candy],
        [Wafers, Cherries, Candy],
        [Cherries, Candy],
    ];

    /// <summary>
    /// Reordering these moves the toppings on the counter and changes what the layer numbers in
    /// ServeLayout.Sundae refer to.
    /// </summary>
    public enum Ingredient
    {
        ChocSauce,
        Wafers,
        Cherries,
        Candy,
    }

    protected override IEnumerable<int> MakeOrderDecision() => AnyOf(Dishes);
}
