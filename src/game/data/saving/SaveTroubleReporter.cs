namespace Pawlour.Managers;

/// <summary>Tells the player when their progress is not being saved, and which file is at fault.</summary>
public sealed class SaveTroubleReporter : IDisposable
{
    [Inject] readonly PersistenceManager persistence = null!;
    [Inject] readonly ModalDialogueManager dialogues = null!;
    [Inject] readonly LocalizationManager texts = null!;
    [Inject] readonly GlobalSettings settings = null!;
    bool hasReportedFailedWrite;
    bool hasReportedLostFolder;

    [Inject]
    void Initialize()
    {
        persistence.OnLocalSaveFailed += ReportFailedWrite;
        persistence.OnDataFolderLost += ReportLostFolder;
        persistence.OnDataFolderTaken += ReportTakenFolder;
    }

    /// <summary>
    /// To be called once the café can show a dialogue, and before a new café's welcome, which would otherwise make
    /// a lost save look like a fresh start.
    /// </summary>
    public void ReportLoadTrouble()
    {
        if (persistence.IsSaveUnreadable)
            Tell("SAVE_UNREADABLE_TITLE", settings.SaveLocally ? "SAVE_UNREADABLE_DESC" : "SAVE_UNREADABLE_CLOUD_DESC");
        else if (persistence.IsLastGoodSaveDamaged)
            Tell("SAVE_DAMAGED_TITLE", persistence.KeptLastGoodPath == persistence.KeptSavePath ? "SAVE_BOTH_DAMAGED_ALIKE_DESC" : "SAVE_BOTH_DAMAGED_DESC",
                persistence.KeptSavePath, persistence.KeptLastGoodPath);
        else if (persistence.IsSaveDamaged)
            Tell("SAVE_DAMAGED_TITLE", persistence.IsLastGoodSaveOpened ? "SAVE_RESTORED_DESC" : "SAVE_DAMAGED_DESC", persistence.KeptSavePath);
        else if (persistence.IsSaveReplaced)
            Tell("SAVE_REPLACED_TITLE", "SAVE_REPLACED_DESC", persistence.KeptSavePath);
    }

    public void Dispose()
    {
        persistence.OnLocalSaveFailed -= ReportFailedWrite;
        persistence.OnDataFolderLost -= ReportLostFolder;
        persistence.OnDataFolderTaken -= ReportTakenFolder;
    }

    void ReportFailedWrite()
    {
        // Saving is tried again twice a minute; being told once is enough.
        if (!hasReportedFailedWrite)
            Tell("SAVE_FAILED_TITLE", "SAVE_FAILED_DESC");

        hasReportedFailedWrite = true;
    }

    /// <summary>Once for each time the folder is lost, however many saves it stops.</summary>
    void ReportLostFolder()
    {
        if (!hasReportedLostFolder)
            Tell("SAVE_FOLDER_LOST_TITLE", "SAVE_FOLDER_LOST_DESC", Runtime.Current.DataFolder);

        hasReportedLostFolder = true;
    }

    void ReportTakenFolder(string? keptSave)
    {
        if (keptSave is not null)
            Tell("SAVE_FOLDER_KEPT_TITLE", "SAVE_FOLDER_KEPT_DESC", keptSave);
        else if (hasReportedLostFolder)
            Tell("SAVE_FOLDER_BACK_TITLE", "SAVE_FOLDER_BACK_DESC", Runtime.Current.DataFolder);

        hasReportedLostFolder = false;
    }

    void Tell(string titleKey, string descriptionKey, string? path = null, string? secondPath = null) =>
        dialogues.CreateAlertDialogue(texts.GetString(titleKey), texts.Format(descriptionKey, path ?? PersistenceManager.SavePath, secondPath));
}
