namespace Pawlour.Instances;

/// <summary>The save's header: its version, and what the next start-up still has to do for it.</summary>
public sealed class SaveInformationInstance
{
    public const int SAVE_VERSION_SPEC = 35;

    public bool ShouldResetStateOnLoad;

    /// <summary>Whether saving is allowed; cleared by an unreadable save or an unhandled error.</summary>
    public bool DataValid = true;

    public long SaveVersion = SAVE_VERSION_SPEC;
    public bool IsNewSave = true;
    public bool ShouldGiveWallCustomisations;
    public bool ShouldGiveCatLoungeCustomisations;
    public bool SaveExistedBeforeBasketsCounted;
    public bool SaveExistedBeforeInterstitialsAdded;
    public bool ShouldUpdateSaveForNewVistasAndEntrances;
    public string SavedGameVersion = GameVersion.Text;
}
