/*
 * Counts down on screen and reports once how it finished. Awake sets up three ways out, the close
 * button, the back button and the countdown, and all lead to End, where the first to arrive wins.
 */
namespace Pawlour.StandIns;

/// <summary>Five seconds of a cat where a phone would show an advert.</summary>
/// <param name="onEnded">Told whether it was watched to the end.</param>
public sealed class Intermission(Action<bool> onEnded) : Component
{
    public const int Seconds = 5;

    const int BackPriority = int.MaxValue;

    [Inject] readonly BackButtonManager backButton = null!;

    bool hasEnded;

    protected override void Awake()
    {
        Node.Child<Button>("CloseButton").Clicked += () => End(watchedToEnd: false);
        backButton.AddBackButtonAction(nameof(Intermission), OnBack, BackPriority);
        StartRoutine(CountDown());
    }

    protected override void OnDestroy() => backButton.RemoveBackButtonAction(nameof(Intermission));

    IEnumerator CountDown()
    {
        var number = Node.Child<Label>("Countdown");
        Node.Child<Image>("Progress/Fill").TweenFill(1, Seconds).From(0).SetEase(Ease.Linear);
        // Shows 5, 4, 3, 2, 1 for a second each, so the end comes as the linear bar fills.
        for (var left = Seconds; left > 0; left--)
        {
            number.Text = $"{left}";
            number.Node.TweenPunchScale(0.25f, 0.3f, 2, 0);
            yield return Wait.Seconds(1);
        }

        End(watchedToEnd: true);
    }

    bool OnBack()
    {
        End(watchedToEnd: false);
        return true;
    }

    void End(bool watchedToEnd)
    {
        if (hasEnded)
            return;

        // Set before the callback, so nothing that runs from it can report a second end.
        hasEnded = true;
        Node.Destroy();
        onEnded(watchedToEnd);
    }
}
