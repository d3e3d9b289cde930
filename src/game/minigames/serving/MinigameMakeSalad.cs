/*
 * Picks one of eleven salads, which are all the combinations of two or more of the four
 * ingredients, and gives them one shared sound.
 */
using static Pawlour.UI.MinigameMakeSalad.Ingredient;

namespace Pawlour.UI;

/// <summary>Dress a bowl of leaves.</summary>
public sealed class MinigameMakeSalad() : ServeCustomerMinigame("SALAD", praises: 5)
{
    /// <summary>
    /// No row may name an ingredient twice, since the order card keeps one icon per ingredient and
    /// the later icon would replace the earlier.
    /// </summary>
    static readonly Ingredient[][] Dishes =
    [
        [Vinaigrette, Capsicum],
        [Vinaigrette, Egg],
        [Vinaigrette, Tomatoes],
        [Vinaigrette, Capsicum, Egg],
        [Vinaigrette, Capsicum, Tomatoes],
        [Vinaigrette, Egg, Tomatoes],
        [Vinaigrette, Capsicum, Egg, Tomatoes],
        [Capsicum, Egg],
        [Capsicum, Tomatoes],
        [Capsicum, Egg, Tomatoes],
        [Egg, Tomatoes],
    ];

    public enum Ingredient
    {
        Vinaigrette,
        Capsicum,
        Egg,
        Tomatoes,
    }

    protected override IEnumerable<int> MakeOrderDecision() => AnyOf(Dishes);

    protected override AudioEvent SoundOf(int ingredient) => AudioEvent.MinigameSalad;
}
