namespace Pawlour;

/// <summary>A page of the rate prompt.</summary>
public enum RatePromptDialogStage
{
    Start = 0,
    Like = 1,
    Dislike = 2,
}
