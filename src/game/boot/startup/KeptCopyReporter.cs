namespace Pawlour.Managers;

/// <summary>Tells the player of each copy of their café that the backend client moved aside, and where it is.</summary>
public sealed class KeptCopyReporter
{
    [Inject] readonly ModalDialogueManager dialogues = null!;
    [Inject] readonly LocalizationManager texts = null!;

    static string DescriptionKey(KeptCopyReason reason) => reason switch
    {
        KeptCopyReason.Damaged => "CAFE_COPY_DAMAGED_DESC",
        KeptCopyReason.OtherAccount => "CAFE_COPY_OTHER_ACCOUNT_DESC",
        KeptCopyReason.ServerBehind => "CAFE_COPY_SERVER_BEHIND_DESC",
        KeptCopyReason.CarriedOver => "CAFE_COPY_CARRIED_OVER_DESC",
        _ => "CAFE_COPY_REPLACED_DESC",
    };

    /// <summary>Once the café can show a dialogue. The player chose to log out, and the server keeps that café.</summary>
    public void ReportKeptCopies()
    {
        // The count lives with the copies, since the game starts over after a new login and this reporter with it.
        var copies = KeptCopies.Current;
        for (; copies.Told < copies.KeptThisRun.Count; copies.Told++)
        {
            if (copies.KeptThisRun[copies.Told] is var (path, reason) && reason != KeptCopyReason.LoggedOut)
                dialogues.CreateAlertDialogue(texts.GetString("CAFE_COPY_KEPT_TITLE"), texts.Format(DescriptionKey(reason), path));
        }
    }
}
