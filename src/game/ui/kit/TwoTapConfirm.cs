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

    /// <summary>
    /// The room a layout leaves clear above a two-tap button, on the canvas: the prompt stands still in it, on the
    /// button's top edge, so that it hides nothing the player is deciding about.
    /// </summary>
    public const float PromptRoom = 66;

    const float PromptGap = 6;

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
        prompt = floatyTexts.Create(promptKey, Node.Position, Patience, floatDistance: 0);
        StandOnTop(prompt.RectNode);
        timeout = After(Patience, Disarm);
        return false;
    }

    void StandOnTop(RectNode bubble)
    {
        Layouts.Update(bubble);
        var lift = RectNode.WorldRect.Top + PromptGap * bubble.Parent!.WorldScale.Y - bubble.WorldRect.Bottom;
        bubble.Position += new Vector2(0, lift);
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
