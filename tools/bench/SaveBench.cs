using Pawlour.Testing;

namespace Pawlour.Tools;

/// <summary>One save of the largest café, as the save loop makes it on the main thread.</summary>
sealed class SaveBench : IDisposable
{
    const int LargestCafeLevel = 46;

    readonly Player player = Player.WithSave(Saves.Level(LargestCafeLevel));
    readonly PersistenceManager saving;

    public SaveBench()
    {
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

    public void Dispose() => player.Dispose();
}
