/*
 * Tilts the wand by half the angle between upright and its pull from rest.
 */
namespace Pawlour.UI;

/// <summary>A feather wand, which tips away from where it rests.</summary>
public sealed class CatToyBehaviour : MinigameDraggable
{
    const float AngleMultiplier = 0.5f;

    Vector2 rest;

    protected override bool Leans => false;

    public override void OnDrag(PointerEvent data)
    {
        base.OnDrag(data);
        // Heights below 0 count as 0. From a rest at (-190, -110), a drag to (-80, 0) reaches
        // (110, 110) and tilts by -22.5 degrees.
        var reach = Node.LocalPosition with { Y = MathF.Max(Node.LocalPosition.Y, 0) } - rest;
        Node.LocalRotation = MathF.Atan2(-reach.X, reach.Y) * Maths.RadiansToDegrees * AngleMultiplier;
    }

    protected override void Start() => rest = Node.LocalPosition;
}
