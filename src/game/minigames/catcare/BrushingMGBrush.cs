/*
 * Lets strokes be measured at the bristles, where the fluff comes out, not at the handle.
 */
namespace Pawlour.UI;

/// <summary>The grooming brush.</summary>
public sealed class BrushingMGBrush : MinigameDraggable
{
    public ParticleEmitter Fluff => field ??= Node.Child<ParticleEmitter>("Bristles");

    public Vector2 GetBrushPosition() => Fluff.Node.Position;
}
