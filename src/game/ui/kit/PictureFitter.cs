namespace Pawlour.UI;

/// <summary>Scales its one child to its own height, and leaves it out where it would be too small to enjoy.</summary>
public sealed class PictureFitter : Component
{
    const float SmallestScale = 0.4f;
    const float LargestScale = 1.25f;

    protected override void LateUpdate()
    {
        var picture = (RectNode)Node.Children[0];
        var scale = MathF.Min(RectNode.Height / picture.Height, LargestScale);
        picture.SetActive(scale >= SmallestScale);
        picture.LocalScale = new Vector2(MathF.Max(scale, SmallestScale));
    }
}
