namespace Pawlour.Behaviours;

/// <summary>The tag that dangles on its string from a piece that has not been bought yet.</summary>
public sealed class PriceTag : Component
{
    const float DistanceMax = 1.25f;
    const float Speed = 3;
    const float Damping = 0.7f;
    const float BaseRotation = 25;
    const float RotationMultiplier = 30;

    static readonly Vector2 Limit = new(1000);

    Node? target;
    Vector2 anchorOffset;
    Vector2 restOffset;
    Vector2 velocity;

    PriceTagRenderer Tag => field ??= Node.Child<PriceTagRenderer>("PriceTagRenderer");
    StringRenderer Cord => field ??= Node.Child<StringRenderer>("TagStringRenderer");

    public void SetText(string text) => Tag.SetLabelText(text);

    /// <summary>Ties the string at an offset from a node; the tag rests its length to the left.</summary>
    public void SetTarget(Node piece, Vector2 offset, float length)
    {
        target = piece;
        anchorOffset = offset;
        restOffset = offset with { X = offset.X - length };
        Tag.Node.Position = piece.Position + restOffset;
    }

    protected override void Update()
    {
        if (!target.Exists())
            return;

        var position = Tag.Node.Position;
        var delta = target.Position + restOffset - position;
        var distance = delta.Length();
        var isTaut = distance > DistanceMax;
        if (isTaut)
            position += delta * (1 - 1 / DistanceMax);

        var force = isTaut ? delta : delta * (1 + distance);
        velocity = (velocity + force * Time.DeltaTime) * Damping;
        Tag.Node.Position = Vector2.Clamp(position + velocity * Speed, -Limit, Limit);
        Tag.Node.LocalRotation = BaseRotation + RotationMultiplier * delta.Y;
        Cord.UpdateString(Tag.Node.Position, target.Position + anchorOffset);
    }
}
