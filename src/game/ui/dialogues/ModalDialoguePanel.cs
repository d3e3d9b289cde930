namespace Pawlour.UI;

/// <summary>
/// Shows a dialogue record on whichever of these parts its layout has: "Title", "Description", "Description2", "Deny" and
/// a close button.
/// </summary>
public class ModalDialoguePanel : Component
{
    /// <summary>The speed is measured along the diagonal of a cube, as if depth were scaled too.</summary>
    static readonly float Diagonal = MathF.Sqrt(3);

    /// <summary>The answers' strip is twice as tall as a lone "Confirm" stands above its foot, so both ways sit level.</summary>
    public const float AnswersHeight = 2 * ConfirmAloneHeight;

    /// <summary>How far in from the window's sides the two answers stand.</summary>
    public const float AnswerInset = 40;

    const float ConfirmAloneHeight = 60;

    [Inject] readonly FoundationAudio audio = null!;
    [Inject] readonly ModalDialogueController controller = null!;
    [Inject] readonly LocalizationManager texts = null!;

    public float OnScreenScale { get; init; } = 1;
    public float OffScreenScale { get; init; }
    public float AnimationSpeed { get; init; } = 7;
    public AudioEvent SoundEventIn { get; init; } = AudioEvent.SlideInShort;
    public AudioEvent SoundEventOut { get; init; } = AudioEvent.SlideOutShort;
    public bool IsAnimating { get; protected set; }

    protected FoundationAudio Audio => audio;
    protected ModalDialogueController Controller => controller;
    protected LocalizationManager Texts => texts;

    /// <summary>Runs before the panel is first active.</summary>
    public virtual void SetModalDialogueFields(ModalDialogueBase record)
    {
        Write("Title", record.Title);
        Write("Description", record.Description);
        Write("Description2", record.Description2);
        Node.FindDeep("Deny")?.SetActive(record.CanDeny);
        if (Node.FindDeep("Confirm") is RectNode confirm)
            PlaceConfirm(confirm, record.CanDeny);
    }

    /// <summary>
    /// Puts what the entrance moves where it comes to rest, for a panel whose art is made unseen before it shows; null for
    /// one whose art is made as it is first seen.
    /// </summary>
    public virtual Action? StandInPlace => null;

    public virtual IEnumerator AnimateIn()
    {
        Node.LocalScale = new Vector2(OffScreenScale);
        yield return ScaleTo(OnScreenScale, SoundEventIn);
    }

    public virtual IEnumerator AnimateOut()
    {
        yield return ScaleTo(OffScreenScale, SoundEventOut);
        Node.SetActive(false);
    }

    public virtual void HandleCloseDialogue() => controller.TriggerCloseOfCurrentDialogue();

    /// <summary>Puts a key's text, or the words themselves, on a label; one left empty gives up its room.</summary>
    protected void Write(string part, string keyOrText)
    {
        if (Node.FindDeep(part) is not { } label)
            return;

        label.Get<LocalizedText>()!.SetLabelText(texts.GetStringOrLiteral(keyOrText));
        label.SetActive(keyOrText != "");
    }

    [Inject]
    void BindCloseButton() => Node.FindDeep("CloseButton")?.Get<CustomButton>()?.RegisterEvent(HandleCloseDialogue);

    /// <summary>
    /// Beside "Deny", "Confirm" is the right-hand answer; alone, it stands in the middle. A layout that holds it decides
    /// for itself.
    /// </summary>
    static void PlaceConfirm(RectNode confirm, bool besideDeny)
    {
        if (confirm.Parent?.Get<ILayout>() is not null)
            return;

        var (anchor, pivot, position) = besideDeny
            ? (Anchor.Right, Anchor.Right, new Vector2(-AnswerInset, 0))
            : (Anchor.Bottom, Anchor.Center, new Vector2(0, ConfirmAloneHeight));
        (confirm.AnchorMin, confirm.AnchorMax, confirm.Pivot, confirm.AnchoredPosition) = (anchor, anchor, pivot, position);
    }

    IEnumerator ScaleTo(float target, AudioEvent sound)
    {
        IsAnimating = true;
        audio.PlayAudioEvent(sound);
        while (Node.LocalScale.X != target)
        {
            Node.LocalScale = new Vector2(Maths.MoveTowards(Node.LocalScale.X, target, AnimationSpeed * Time.DeltaTime / Diagonal));
            yield return null;
        }

        IsAnimating = false;
    }
}
