using Pawlour.Tests.Boot;

namespace Pawlour.Tests.Data;

public sealed class DataFolderHoldTests
{
    /// <summary>
    /// The player moved the data folder away under the running game and put a copy at its path: first with a second copy
    /// of the game playing there, which quits and leaves the copy as it found it; then one that saves its own café there.
    /// </summary>
    [Fact]
    public void Nothing_is_saved_in_a_folder_that_took_the_data_folders_place_while_another_game_holds_it_and_its_save_is_kept_after()
    {
        using var player = Player.WithSave(Saves.Level(6));
        var hold = new Hold();
        player.Runtime.Provide<IDataFolderHold>(hold);
        var persistence = player.Get<PersistenceManager>();
        persistence.SaveGame();
        var saved = File.ReadAllBytes(PersistenceManager.SavePath);

        hold.Standing = DataFolderStanding.Lost;
        player.Earn(500);
        persistence.SaveGame();
        player.WaitForDialogue();
        Assert.True(player.Sees("Your café is not being saved") && player.Sees(player.DataFolder));
        player.DismissDialogue();
        persistence.SaveGame();
        player.Step();
        Assert.False(player.Get<ModalDialogueController>().IsShowing);
        Assert.Equal(saved, File.ReadAllBytes(PersistenceManager.SavePath));

        hold.Standing = DataFolderStanding.HeldAnew;
        persistence.SaveGame();
        player.WaitForDialogue();
        Assert.True(player.Sees("Saving again"));
        player.DismissDialogue();
        Assert.False(File.Exists(PersistenceManager.DamagedSavePath));
        Assert.Equal(player.Balance(Currency.SC), player.SaveFile.InventoryInstance.SC);

        // This time the other game saves a café of its own before it lets go.
        hold.Standing = DataFolderStanding.Lost;
        persistence.SaveGame();
        player.DismissDialogue();
        Saves.Level(3).WriteFile(player.Get<DataManager>());
        var others = File.ReadAllBytes(PersistenceManager.SavePath);
        hold.Standing = DataFolderStanding.HeldAnew;
        player.Earn(500);
        persistence.SaveGame();

        player.WaitUntil(() => player.Sees(PersistenceManager.DamagedSavePath));
        Assert.True(player.Sees("Another save is kept safe"));
        Assert.Equal(others, File.ReadAllBytes(PersistenceManager.DamagedSavePath));
        Assert.Equal(player.Balance(Currency.SC), player.SaveFile.InventoryInstance.SC);
    }

    /// <summary>The host's hold as a test sets it: taken anew once, then held.</summary>
    sealed class Hold : IDataFolderHold
    {
        public DataFolderStanding Standing { get; set; }

        public DataFolderStanding Check()
        {
            var standing = Standing;
            if (standing == DataFolderStanding.HeldAnew)
                Standing = DataFolderStanding.Held;
            return standing;
        }
    }
}
