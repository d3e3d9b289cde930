/*
 * Picks one of fifteen blends, which are all the combinations of one to four of the fruit mixes,
 * and plays the blender sound for each one added.
 */
using static Pawlour.UI.MinigameMakeSmoothie.Ingredient;

namespace Pawlour.UI;

/// <summary>Blend some fruit.</summary>
public sealed class MinigameMakeSmoothie() : ServeCustomerMinigame("SMOOTHIE", praises: 5)
{
    static readonly Ingredient[][] Dishes =
    [
        [SpinachAvo],
        [PineMango],
        [KiwiApple],
        [BananaBerry],
        [SpinachAvo, PineMango],
        [SpinachAvo, KiwiApple],
        [SpinachAvo, BananaBerry],
        [PineMango, KiwiApple],
        [PineMango, BananaBerry],
        [KiwiApple, BananaBerry],
        [SpinachAvo, PineMango, KiwiApple],
        [SpinachAvo, PineMango, BananaBerry],
        [SpinachAvo, KiwiApple, BananaBerry],
        [PineMango, KiwiApple, BananaBerry],
        [SpinachAvo, PineMango, KiwiApple, BananaBerry],
    ];

    /// <summary>
    /// The numbers must run from 0 without gaps, because the base class uses them as indices into
    /// Draggables. The names matter too, as ServeLayout builds node names and drawing paths from
    /// them.
    /// </summary>
    public enum Ingredient
    {
        SpinachAvo,
        PineMango,
        KiwiApple,
        BananaBerry,
    }

    protected override IEnumerable<int> MakeOrderDecision() => AnyOf(Dishes);

    protected override AudioEvent SoundOf(int ingredient) => AudioEvent.MinigameBlender;
}
