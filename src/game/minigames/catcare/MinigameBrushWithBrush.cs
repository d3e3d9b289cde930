/*
 * Turns brush movement near the sweet spots into fuss for the base class, with a chance of
 * shedding fluff.
 */
namespace Pawlour.UI;

/// <summary>Draw the brush through the cat's coat.</summary>
public sealed class MinigameBrushWithBrush() : CatCareMinigame("BRUSH", fussNeeded: 120)
{
    const float BrushEffectiveness = 5;
    const float FluffPerFuss = 0.5f;

    Vector2 lastLocation;

    BrushingMGBrush Brush => field ??= Node.FindInChildren<BrushingMGBrush>()!;
    List<SweetSpot> Targets => field ??= Node.FindAllInChildren<SweetSpot>();

    protected override void ReadInput()
    {
        var point = Brush.GetBrushPosition();
        var effectiveness = 0f;
        foreach (var target in Targets)
            effectiveness = MathF.Max(effectiveness, target.CalculateEffectiveness((lastLocation + point) / 2));

        // Only the best spot counts, judged at the middle of the frame's stroke: 0.5 over a
        // distance of 2 gives 5 fuss.
        var amount = Brush.IsHeld ? effectiveness * Vector2.Distance(lastLocation, point) * BrushEffectiveness : 0;
        // Updated even when the brush is not held, so that picking it up counts no jump.
        lastLocation = point;
        if (Rng.Value < amount * FluffPerFuss)
            Brush.Fluff.Emit(1);

        SetFussing(amount > 0);
        AddProgress(amount);
    }
}
