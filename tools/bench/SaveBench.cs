using Pawlour.Testing;

namespace Pawlour.Tools;

/// <summary>One save of a café in play, as the save loop makes it on the main thread.</summary>
sealed class SaveBench
{
    readonly Player player;
    readonly PersistenceManager saving;

    public SaveBench(Player player)
    {
        this.player = player;
        saving = player.Get<PersistenceManager>();
        File.Delete(PersistenceManager.SavePath);
        Save();
        if (!File.Exists(PersistenceManager.SavePath))
            throw new InvalidOperationException("The café was not saved to its file.");
    }

    public void Save()
    {
        player.Runtime.MakeCurrent();
        saving.SaveGame(onUserDataSaveSuccessful: null);
    }

    /// <summary>Waits, as the save loop's half minute does, for the last good copy that the save handed off the main thread.</summary>
    public void Settle() => saving.FinishWriting();
}
