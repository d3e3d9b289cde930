namespace Pawlour.Managers;

/// <summary>Tells the player of each copy of their café that the backend client moved aside, and where it is.</summary>
public sealed class KeptCopyReporter
{
    [Inject] readonly ModalDialogueManager dialogues = null!;
    [Inject] readonly LocalizationManager texts = null!;
    int told;

    static string DescriptionKey(KeptCopyReason reason) => reason switch
    {
        KeptCopyReason.Damaged => "CAFE_COPY_DAMAGED_DESC",
        KeptCopyReason.OtherAccount => "CAFE_COPY_OTHER_ACCOUNT_DESC",
        KeptCopyReason.ServerBehind => "CAFE_COPY_SERVER_BEHIND_DESC",
        _ => "CAFE_COPY_REPLACED_DESC",
    };

    /// <summary>Once the café can show a dialogue. The player chose to log out, and the server keeps that café.</summary>
    public void ReportKeptCopies()
    {
        var kept = KeptCopies.Current.KeptThisRun;
        for (; told < kept.Count; told++)
        {
            if (kept[told] is var (path, reason) && reason != KeptCopyReason.LoggedOut)
                dialogues.CreateAlertDialogue(texts.GetString("CAFE_COPY_KEPT_TITLE"), texts.Format(DescriptionKey(reason), path));
        }
    }
}
