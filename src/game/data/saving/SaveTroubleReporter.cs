namespace Pawlour.Managers;

/// <summary>Tells the player when their progress is not being saved, and which file is at fault.</summary>
public sealed class SaveTroubleReporter : IDisposable
{
    [Inject] readonly PersistenceManager persistence = null!;
    [Inject] readonly ModalDialogueManager dialogues = null!;
    [Inject] readonly LocalizationManager texts = null!;
    bool hasReportedFailedWrite;

    [Inject]
    void Initialize()
    {
        persistence.OnLocalSaveFailed += ReportFailedWrite;
    }

    /// <summary>To be called once the café is up and can show a dialogue.</summary>
    public void ReportUnreadableSave()
    {
        if (persistence.IsSaveUnreadable)
            Tell("SAVE_UNREADABLE_TITLE", "SAVE_UNREADABLE_DESC");
    }

    public void Dispose() => persistence.OnLocalSaveFailed -= ReportFailedWrite;

    void ReportFailedWrite()
    {
        // Saving is tried again twice a minute; being told once is enough.
        if (!hasReportedFailedWrite)
            Tell("SAVE_FAILED_TITLE", "SAVE_FAILED_DESC");

        hasReportedFailedWrite = true;
    }

    void Tell(string titleKey, string descriptionKey) =>
        dialogues.CreateAlertDialogue(texts.GetString(titleKey), texts.Format(descriptionKey, PersistenceManager.SavePath));
}
