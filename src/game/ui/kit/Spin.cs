namespace Pawlour.UI;

/// <summary>Turns its node steadily clockwise.</summary>
public sealed class Spin(float degreesPerSecond) : Component
{
    protected override void Update() => Node.LocalRotation = (Node.LocalRotation - degreesPerSecond * Time.DeltaTime) % 360;
}
