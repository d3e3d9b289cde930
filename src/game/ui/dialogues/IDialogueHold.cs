namespace Pawlour.UI;

/// <summary>Something that, while it is up, keeps the next dialogue waiting, so that one never opens over it.</summary>
public interface IDialogueHold
{
    bool HoldsDialogues { get; }
}
