namespace Pawlour.UI;

/// <summary>Swells and fades the picture beside it, to draw the eye.</summary>
public sealed class ImageEbbing : Component
{
    const float Faintest = 0.2f;

    bool isRising = true;

    /// <summary>Opacity gained or lost in a second.</summary>
    public float EbbSpeed { get; init; } = 1;

    /// <summary>While this is off, the picture is not seen at all.</summary>
    public bool Ebb { get; set; } = true;

    Image Image => field ??= Node.Get<Image>()!;

    protected override void Update()
    {
        if (!Ebb)
            (Image.Alpha, isRising) = (0, false);
        else if (isRising ? Image.Alpha >= 1 : Image.Alpha < Faintest)
            isRising = !isRising;
        else
            Image.Alpha = Maths.Clamp01(Image.Alpha + (isRising ? EbbSpeed : -EbbSpeed) * Time.DeltaTime);
    }
}
