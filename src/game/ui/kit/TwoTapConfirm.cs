namespace Pawlour.UI;

/// <summary>Makes a spend take two taps: the first turns the button beside it gold and asks for another.</summary>
public sealed class TwoTapConfirm : Component
{
    [Inject] readonly FloatyTextBehaviour.Factory floatyTexts = null!;

    Routine? timeout;
    FloatyTextBehaviour? prompt;
    ButtonKind usualKind;

    /// <summary>How long the second tap is waited for.</summary>
    public float Patience { get; init; } = FloatyTextBehaviour.UsualLife;

    /// <summary>How far above the button the prompt appears, in world units.</summary>
    public float PromptHeight { get; init; } = 0.5f;

    public bool IsArmed => timeout != null;

    CustomButton? Button => Node.Get<CustomButton>();

    /// <summary>Call on each tap; true for the one that confirms.</summary>
    public bool Confirm(string promptKey = "TOOLTIP_TAP_CONFIRM")
    {
        if (IsArmed)
        {
            Disarm();
            return true;
        }

        usualKind = Button?.Kind ?? ButtonKind.Plain;
        Button?.Kind = ButtonKind.Attention;
        prompt = floatyTexts.Create(promptKey, Node.Position + new Vector2(0, PromptHeight), Patience);
        timeout = After(Patience, Disarm);
        return false;
    }

    public void Disarm()
    {
        if (timeout == null)
            return;

        timeout.Stop();
        timeout = null;
        prompt?.Node.Destroy();
        if (Button is { Kind: ButtonKind.Attention } button)
            button.Kind = usualKind;
    }

    protected override void OnDisable() => Disarm();
}
