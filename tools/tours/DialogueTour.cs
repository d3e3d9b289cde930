/*
 * Brings up one dialogue after another and photographs each under its own type. Two short sessions
 * cover a new game and a broken save; a third covers the rest, raising some dialogues directly
 * through the manager or the queue and reaching others by tapping. A dialogue is dismissed or
 * answered before the next is awaited, since Take names its picture after whichever one is
 * showing.
 */
using Pawlour.Testing;

namespace Pawlour.Tools;

/// <summary>The dialogues that stand on their own. Customers' biographies are on the customers' tour.</summary>
sealed class DialogueTour : ITour
{
    public IReadOnlyList<string> Screens => ["ModalDialogueUI"];

    public void Play(Album album)
    {
        using (var newcomer = Player.NewGame())
        {
            newcomer.Consent();
            newcomer.WaitForCafe();
            Take(album, newcomer);
        }

        using (var stranded = Player.Launching())
        {
            // The broken save has to be in place before Consent lets the launch go on to the café.
            var save = Path.Combine(stranded.DataFolder, PersistenceManager.SAVE_FILE_NAME);
            // The JSON stops in the middle of an object, so it cannot be parsed.
            File.WriteAllText(save, "{\"InventoryInstance\":{\"SC\":");
            stranded.Consent();
            stranded.WaitForCafe();
            stranded.WaitForDialogue();
            // Another dialogue may come first; the right one is known by showing the save's path.
            if (!stranded.Sees(save))
                stranded.DismissDialogue();
            stranded.WaitUntil(() => stranded.Sees(save));
            Take(album, stranded, "-UnreadableSave");
        }

        using var player = Player.WithSave(Saves.Level(6));
        var (dialogues, queue) = (player.Get<ModalDialogueManager>(), player.Get<ModalDialogueController>());
        var inventory = player.Get<InventoryManager>();

        // A save that cannot be written, as on a full disk.
        var blocked = Directory.CreateDirectory(Path.Combine(player.DataFolder, $"{PersistenceManager.SAVE_FILE_NAME}.tmp"));
        // A directory now holds the name of the temporary file, so no file can be written there
        // and the save fails.
        player.Get<PersistenceManager>().SaveGame();
        Take(album, player, "-SaveFailed");
        player.DismissDialogue();
        // Without this, later saves in the same session would fail too. Delete without arguments
        // removes only an empty directory.
        blocked.Delete();

        // These are raised by the game rather than by a tap.
        dialogues.CreateErrorViewerDialogue("Error 1 of 1", "The cat sat on the keyboard.\n   at Pawlour.Cat.Sit()");
        dialogues.CreateGoalHelpModalDialogue(GoalType.Assign);
        dialogues.CreatePurchaseMoreCurrencyPrompt(Currency.SC);
        dialogues.CreateItemsReceivedDialogue("You've got mail!", "A little something for the café.", ["SC:250", "HC:5", "FURN_010"]);
        queue.AddModalDialogueToQueue(CatLoungeIntroDialogueBase.ForLounge());
        queue.AddModalDialogueToQueue(new TutorialRecapDialogueBase(
            "CATLOUNGE_TUTORIAL_FINISHED_TITLE", "CATLOUNGE_TUTORIAL_FINISHED_DESC", "CATLOUNGE_TUTORIAL_FINISHED_DESC2"));
        dialogues.CreateNotificationDialogue("COUPON_SUCCESS_TITLE", "COUPON_SUCCESS_DESC");
        // Asking for the base type covers whatever is showing or still queued, so the loop ends
        // once the queue has run dry, in whatever order the dialogues appear.
        while (queue.ContainsOrIsShowingDialogueOfType<ModalDialogueBase>())
        {
            Take(album, player);
            player.DismissDialogue();
        }

        // Start keeps the plain name, while the other stages add their own to keep the pictures
        // apart.
        foreach (var stage in Enum.GetValues<RatePromptDialogStage>())
        {
            dialogues.CreateRatePromptDialogue(stage);
            Take(album, player, stage == RatePromptDialogStage.Start ? "" : $"-{stage}");
            player.DismissDialogue();
        }

        player.OpenPhotoMode();
        player.TakePhoto(SnapshotCameraSize.Medium);
        Take(album, player);
        player.DismissDialogue();
        player.Tap("SnapshotModeUI/CloseButton");

        player.Tap("SettingsButton");
        player.Tap("SettingsUI/Coupon");
        player.WaitForDialogue(ModalDialogueType.EnterCoupon);
        player.Type("MEOWMEOW");
        Take(album, player);
        player.Tap("Submit");
        player.WaitForDialogue(ModalDialogueType.Error);
        Take(album, player);
        player.DismissDialogue();
        player.Back();

        // Gives just the experience that the next level asks for, so that the level-up dialogue
        // comes by itself.
        inventory.ModifyCurrency(Currency.XP, inventory.GetXPRequiredForNextLevel());
        player.WaitUntil(queue.IsShowingDialogueOfType<LevelUpModalBase>);
        album.Take(player, "ModalDialogueUI-LevelUp-arriving", settle: 1.2f);
        Take(album, player);
        player.DismissDialogue();

        player.Tap("SettingsButton");
        player.Tap("EraseDataButton");
        Take(album, player);
        player.Answer(ModalDialogueType.EraseDataExplanation);
        Take(album, player);
        player.Wait(11);
        player.Answer(ModalDialogueType.EraseDataConfirm);
        Take(album, player);
    }

    /// <summary>
    /// Waits for a dialogue before naming the picture, so callers need no wait of their own. An
    /// error dialogue with no state gives "ModalDialogueUI-Error".
    /// </summary>
    static void Take(Album album, Player player, string state = "") =>
        album.Take(player, $"ModalDialogueUI-{player.WaitForDialogue().ModalType}{state}", settle: 0.3f);
}
