namespace Pawlour.UI;

/// <summary>
/// Makes the labels on and below its node blink: each time they are shown they start faint, come up to full over a beat
/// and go back down over another, for as long as they stay.
/// </summary>
public sealed class Blink : Component
{
    /// <summary>The lowest opacity of a blink, which the words must still be read at.</summary>
    public const float Faintest = 0.3f;

    /// <summary>Seconds from faint to full, and as many back.</summary>
    public const float BeatTime = 1.5f;

    List<Label> labels = [];
    float elapsed;

    protected override void OnEnable()
    {
        labels = Node.FindAllInChildren<Label>();
        elapsed = 0;
        Show();
    }

    protected override void Update()
    {
        elapsed = (elapsed + Time.DeltaTime) % (2 * BeatTime);
        Show();
    }

    void Show()
    {
        // Each way is eased as a fade of its own, so the words linger at full and at faint alike.
        var (from, to, progress) = elapsed < BeatTime ? (Faintest, 1f, elapsed / BeatTime) : (1f, Faintest, elapsed / BeatTime - 1);
        var alpha = from + (to - from) * Ease.OutQuad.Evaluate(progress);
        foreach (var label in labels)
            label.Alpha = alpha;
    }
}
