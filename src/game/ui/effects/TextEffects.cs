namespace Pawlour.UI;

/// <summary>Makes the labels on and below its node breathe, as for "Tap to continue".</summary>
public sealed class TextEffects : Component
{
    const float MeanOpacity = 0.6f;
    const float Amplitude = 0.4f;

    /// <summary>The lowest opacity of a breath, which the words must still be read at.</summary>
    public const float Faintest = MeanOpacity - Amplitude;
    const float RadiansPerSecond = 2;

    List<Label> labels = [];
    float elapsed;

    public void RestartEffect() => elapsed = 0;

    protected override void Start() => labels = Node.FindAllInChildren<Label>();

    protected override void Update()
    {
        foreach (var label in labels)
            label.Alpha = MeanOpacity + Amplitude * MathF.Sin(elapsed * RadiansPerSecond);

        elapsed += Time.DeltaTime;
    }
}
