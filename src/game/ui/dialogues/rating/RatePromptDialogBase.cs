/*
 * Chooses the words, the confirm label and the picture from the stage in its constructor, and
 * keeps what BuildPanel needs later. Title and Description are set here and not passed to the base
 * constructor, since one switch picks them together with the rest.
 */
namespace Pawlour.UI;

/// <summary>One of the questions about how the player likes the game.</summary>
public sealed class RatePromptDialogBase : ModalDialogueBase
{
    readonly string confirmKey;
    readonly string denyKey;
    readonly Vignette picture;

    public RatePromptDialogBase(RatePromptDialogStage stage, Action<bool>? callback = null) : base(ModalDialogueType.RatePrompt, callback)
    {
        (Stage, CanDeny, AnimationDuration) = (stage, true, 0);
        (Title, Description, confirmKey, picture) = stage switch
        {
            RatePromptDialogStage.Like => ("RATE_PROMPT_LIKE_TITLE", "RATE_PROMPT_LIKE_BODY", "RATE_PROMPT_RATE", Vignette.Delighted),
            RatePromptDialogStage.Dislike =>
                ("RATE_PROMPT_DISLIKE_TITLE", "RATE_PROMPT_DISLIKE_BODY", "RATE_PROMPT_TELL", Vignette.Downcast),
            _ => ("RATE_PROMPT_INITIAL_TITLE", "RATE_PROMPT_INITIAL_BODY", "RATE_PROMPT_YES", Vignette.Wondering),
        };
        // Only the opening question can be answered with a no; the Like and Dislike stages offer
        // to wait until later.
        denyKey = stage == RatePromptDialogStage.Start ? "RATE_PROMPT_NO" : "DIALOGUE_LATER";
    }

    public RatePromptDialogStage Stage { get; }

    public override Node BuildPanel()
    {
        // Both follow-up stages share one panel name, so the name alone does not tell Like from
        // Dislike.
        var name = Stage == RatePromptDialogStage.Start ? "RatePromptDialoguePanel" : "RatePromptDialoguePanelStage2";
        return DialogueLayout.Plain(name, picture, confirmKey, denyKey).With(new ModalDialoguePanel());
    }
}
