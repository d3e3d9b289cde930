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

    /// <summary>
    /// Whether the prompt hangs from the button's bottom edge instead, in small print, for a small button at the foot of
    /// a card: above it lies what the card offers, and below it only the narrow gap before the next card.
    /// </summary>
    public bool PromptsBelow { get; init; }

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
        if (PromptsBelow)
            prompt.MakeCompact();

        Place(prompt.RectNode);
        timeout = After(Patience, Disarm);
        return false;
    }

    /// <summary>
    /// Stands the prompt on the button, or hangs it under, and keeps it within the first part around the button that is
    /// wide enough to hold it (the card that a small button sits on), rather than over the card beside.
    /// </summary>
    void Place(RectNode bubble)
    {
        Layouts.Update(bubble);
        var (button, box, gap) = (RectNode.WorldRect, bubble.WorldRect, PromptGap * bubble.Parent!.WorldScale.Y);
        var lift = PromptsBelow ? button.Bottom - gap - box.Top : button.Top + gap - box.Bottom;
        var room = button;
        for (var holder = Node.Parent; holder != null && room.Width < box.Width; holder = holder.Parent)
        {
            if (holder is RectNode part)
                room = part.WorldRect;
        }

        var shift = room.Width >= box.Width ? Maths.Clamp(box.Left, room.Left, room.Right - box.Width) - box.Left : 0;
        bubble.Position += new Vector2(shift, lift);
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
