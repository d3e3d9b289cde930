/*
 * Counts the distance that the wand travels as fuss, and gives the cat playful clips in place of
 * the rubs.
 */
namespace Pawlour.UI;

/// <summary>Wave a toy about in front of the cat.</summary>
public sealed class MinigameCatToy() : CatCareMinigame("CAT", fussNeeded: 130)
{
    const float FussPerUnit = 3;

    Vector2? lastPosition;

    CatToyBehaviour Toy => field ??= Node.FindInChildren<CatToyBehaviour>()!;

    protected override Clips ClipsFor(CatBrushType type) => type switch
    {
        CatBrushType.BellyRub => new("Sit_Idle", ["Knead"], "Knead"),
        CatBrushType.NeckRub => new("Idle", ["Pers_Playful"], "Pair_Succes"),
        _ => new("Idle", ["Pair_Succes"], "Pair_Succes"),
    };

    protected override void ReadInput()
    {
        var position = Toy.Node.LocalPosition / Sprite.PixelsPerUnit;
        SetFussing(Toy.IsHeld);
        // SetFussing acts only when the hold begins, so this call keeps the purrs and clips going
        // for as long as it lasts.
        if (Toy.IsHeld)
            StartPatting();

        // The first frame has no last position, so it counts as no movement.
        AddProgress(FussPerUnit * Vector2.Distance(lastPosition ?? position, position));
        lastPosition = position;
    }
}
