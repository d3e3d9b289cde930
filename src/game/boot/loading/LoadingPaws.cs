/*
 * One looping clock drives the whole trail: Update advances it and Paint works out each print's
 * opacity from it, so no print keeps state of its own.
 */
namespace Pawlour.UI;

/// <summary>A trail of paw prints that appear one after another and evaporate.</summary>
public sealed class LoadingPaws : Component
{
    const float DelayBetweenShow = 0.33f;
    const float DelayBeforeEvaporate = 1;
    const float EvaporationDuration = 1;

    List<Image> prints = [];
    float elapsed;

    public void Show()
    {
        Node.SetActive(true);
        elapsed = 0;
        Paint();
    }

    public void Hide() => Node.SetActive(false);

    protected override void Awake() => prints = [.. Node.FindAllInChildren<Image>()];

    protected override void Update()
    {
        // Four prints give a loop of 4 × 0.33 + 1 + 1 = 3.32 seconds.
        elapsed = (elapsed + Time.DeltaTime) % (DelayBetweenShow * prints.Count + DelayBeforeEvaporate + EvaporationDuration);
        Paint();
    }

    void Paint()
    {
        for (var i = 0; i < prints.Count; i++)
        {
            // Print 2 appears at 0.66 seconds, starts to fade at 1.66 and is gone at 2.66.
            var age = elapsed - DelayBetweenShow * i;
            var evaporated = Math.Clamp((age - DelayBeforeEvaporate) / EvaporationDuration, 0, 1);
            prints[i].Alpha = age < 0 ? 0 : 1 - Ease.OutQuad.Evaluate(evaporated);
        }
    }
}
