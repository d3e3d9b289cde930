namespace Pawlour.UI;

/// <summary>The game's push button: it darkens while pressed, clicks aloud, and ignores the pointer while the HUD is blocked.</summary>
public sealed class CustomButton : Button
{
    const float PressedShade = 1 / 1.5f;

    // The login scene has no blockers.
    [Inject(Optional = true)] readonly InputBlockerManager? blockers = null;
    [Inject] readonly FoundationAudio audio = null!;

    AudioEvent pressSound = AudioEvent.BasicButtonClick;
    (Renderer Target, Color Color)[] startingColors = [];

    public bool PlayButtonSound { get; set; } = true;
    public bool ChangeColourTint { get; set; } = true;

    /// <summary>What darkens; by default, the first picture on or below the button.</summary>
    public IReadOnlyList<Renderer> TintTargets { get; set; } = [];

    /// <summary>A kit button turns grey while this is off. To be grey and still answer taps, set <see cref="Kind"/>.</summary>
    public override bool Interactable
    {
        get => base.Interactable;
        set
        {
            if (value == base.Interactable)
                return;

            base.Interactable = value;
            Node?.Get<ButtonFace>()?.Paint();
        }
    }

    /// <summary>The colour of a kit button.</summary>
    public ButtonKind Kind
    {
        get => Node.Get<ButtonFace>()?.Kind ?? ButtonKind.Plain;
        set
        {
            if (value != Kind)
                Node.Get<ButtonFace>()?.Kind = value;
        }
    }

    protected override bool AcceptsInput => Interactable && (blockers is not { UIBlocked: true } || blockers.IsUnblocked(Node.Name));

    /// <summary>Makes this the only thing that a click does.</summary>
    public void RegisterEvent(Action handler) => SetClickHandler(handler);

    public void SetAudioEvent(AudioEvent sound)
    {
        if (PlayButtonSound)
            pressSound = sound;
    }

    protected override void OnClick()
    {
        if (PlayButtonSound)
            audio.PlayAudioEvent(pressSound);

        base.OnClick();
    }

    protected override void OnPressedChanged()
    {
        foreach (var (target, color) in startingColors)
            target.Color = color.WithAlpha(target.Alpha);

        startingColors = [];
        if (!IsPressed || !ChangeColourTint)
            return;

        var targets = TintTargets.Count == 0 && Node.FindInChildren<Image>() is { } first ? [first] : TintTargets;
        startingColors = [.. targets.Select(target => (target, target.Color))];
        foreach (var target in targets)
            target.Color *= new Color(PressedShade, PressedShade, PressedShade);
    }
}
