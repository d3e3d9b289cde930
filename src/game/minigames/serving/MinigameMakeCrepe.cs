/*
 * Picks one of eleven fillings, which are all the combinations of two or more of the four
 * ingredients, and leaves the rest of the game to the base class.
 */
using static Pawlour.UI.MinigameMakeCrepe.Ingredient;

namespace Pawlour.UI;

/// <summary>Fill a crepe.</summary>
public sealed class MinigameMakeCrepe() : ServeCustomerMinigame("CREPE", praises: 4)
{
    static readonly Ingredient[][] Dishes =
    [
        [Choc, Cream],
        [Cream, Pocky],
        [Pocky, Strawberries],
        [Choc, Pocky],
        [Choc, Strawberries],
        [Cream, Strawberries],
        [Choc, Cream, Pocky],
        [Cream, Pocky, Strawberries],
        [Choc, Pocky, Strawberries],
        [Choc, Cream, Strawberries],
        [Choc, Cream, Pocky, Strawberries],
    ];

    public enum Ingredient
    {
        Choc,
        Cream,
        Pocky,
        Strawberries,
    }

    /// <summary>
    /// The shuffle changes the order of the pictures on the card, not which ingredients are needed.
    /// </summary>
    protected override IEnumerable<int> MakeOrderDecision() => AnyOf(Dishes).Shuffle();
}
