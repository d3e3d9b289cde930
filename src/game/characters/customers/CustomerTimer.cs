namespace Pawlour.Behaviours;

/// <summary>The countdown over a customer who has a cat. It shows at the start, when asked, and towards the end.</summary>
public sealed class CustomerTimer : BehaviourWidget
{
    public const float PeekSeconds = 4;

    const float ClosingSeconds = 15;

    [Inject] readonly TimeManager time = null!;

    Routine? countdown;
    bool isAskedToDisplay;

    // A pill that walked with its guest would cross the wishes and pills of everyone they passed, and lie under a cat
    // carried over it; it waits until they stand.
    bool IsGuestOnTheWay => Node.Parent?.Get<CustomerBehaviour>() is { IsOnTheWay: true };

    public void SetInteractionTime(DateTime expiryTime)
    {
        countdown?.Stop();
        countdown = StartRoutine(CountDown(expiryTime));
    }

    public void Stop()
    {
        countdown?.Stop();
        WantsToShow = false;
        SetWidgetActive(false);
    }

    Node Plate => field ??= Node.Child("Plate");

    bool ShowsPlate => isAskedToDisplay && WidgetIsActive && !Modes.IsPhotoModeShowing && !IsGuestOnTheWay;

    public override void SetDisplayWidget(bool active)
    {
        isAskedToDisplay = active;
        Plate.SetActive(ShowsPlate);
    }

    // Over the feet along the room, not over the head, which leans as the guest plays with the cat: the line is tight,
    // and a lean would push the pill onto a neighbour.
    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (IsShown && Node.Parent is { } customer)
            Node.Position = Node.Position with { X = customer.Position.X };

        if (isAskedToDisplay && Plate.IsActive != ShowsPlate)
            Plate.SetActive(ShowsPlate);
    }

    protected override IEnumerator FadeWidget(bool fadingIn)
    {
        WantsToShow = fadingIn;
        return base.FadeWidget(fadingIn);
    }

    protected override IEnumerator PeekAtWidgetRoutine(float duration)
    {
        while (Modes.IsFurnishing)
            yield return null;

        yield return base.PeekAtWidgetRoutine(duration);
    }

    IEnumerator CountDown(DateTime expiryTime)
    {
        var text = Node.Child<Label>("TimerText");
        var isClosing = false;
        var shown = -1;
        PeekAtWidget(PeekSeconds);
        while ((expiryTime - time.GetTime()).TotalSeconds is > 0 and var remaining)
        {
            if (!isClosing && remaining < ClosingSeconds)
            {
                isClosing = true;
                PeekAtWidget(ClosingSeconds);
            }

            if ((int)Math.Ceiling(remaining) is var seconds && seconds != shown)
                text.Text = TimeManager.GetFriendlyTimeString(TimeSpan.FromSeconds(shown = seconds));

            yield return null;
        }

        Stop();
    }
}
