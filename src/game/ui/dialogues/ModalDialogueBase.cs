namespace Pawlour.UI;

/// <summary>One dialogue, waiting or on screen. Its texts are keys, or the words themselves.</summary>
public class ModalDialogueBase(ModalDialogueType type, Action<bool>? callback = null)
{
    public const float UsualDuration = 0.2f;

    public ModalDialogueBase(
        string title,
        string description,
        bool canDeny,
        ModalDialogueType type,
        Action<bool>? callback = null,
        float duration = UsualDuration,
        string description2 = "")
        : this(type, callback)
    {
        (Title, Description, Description2) = (title, description, description2);
        (CanDeny, AnimationDuration) = (canDeny, duration);
    }

    public string Title { get; init; } = "";
    public string Description { get; init; } = "";
    public string Description2 { get; init; } = "";
    public bool CanDeny { get; init; }
    public ModalDialogueType ModalType => type;

    /// <summary>How long the dimming behind it takes to clear.</summary>
    public float AnimationDuration { get; init; } = UsualDuration;

    /// <summary>Told once: true for the confirm button; false for deny, close and the back key.</summary>
    public Action<bool>? OnDialogueDismissed { get; set; } = callback;

    /// <summary>The nodes that show this record, with a <see cref="ModalDialoguePanel"/> on the topmost.</summary>
    public virtual Node BuildPanel() => type switch
    {
        ModalDialogueType.Error => DialogueLayout.Alert(),
        ModalDialogueType.ErrorViewer => DialogueLayout.ErrorViewer(),
        _ => DialogueLayout.Notification(),
    };
}
