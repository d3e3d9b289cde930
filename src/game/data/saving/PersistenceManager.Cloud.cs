/*
 * Sends the world and the account record to the server and takes both back from it. Both kinds of
 * save go through Send, whose reply reaches HandleSaveUserResult; that either stores the returned
 * record and calls the caller's callback, or raises OnErrorDuringSave with the callback inside.
 * Loading checks the reply, fills the world, replaces the account record and only then runs the
 * reset, migration and finishing steps.
 */
using System.Runtime.CompilerServices;

namespace Pawlour.Managers;

public sealed partial class PersistenceManager
{
    public event EventHandler<PersistenceErrorEventArgs>? OnErrorDuringLoad;
    public event EventHandler<PersistenceErrorEventArgs>? OnErrorDuringSave;
    public event Action? OnGameUserIDChanged;

    /// <summary>Sends the account's own record without the world, as after accepting the privacy terms.</summary>
    public void SaveUserGame(Action? onUserDataSaveSuccessful) => Send("", onUserDataSaveSuccessful);

    /// <summary>
    /// One test for both directions: errors, maintenance on the user or the game record, or a reset
    /// game record each make a reply unusable.
    /// </summary>
    static bool IsRefusal(UserData<WorldInstance, PawlourPublicData> reply) =>
        reply.HasErrors(inOfflineMode: true) || reply.user.maintenance || reply.userGame.maintenance || reply.userGame.reset;

    void SaveRemoteGame(Action? onSaved)
    {
        // Set before Send, since the record itself is what gets sent. With no account record the
        // assignment is skipped and the level is not read.
        accounts.UserGameData?.@public = new PawlourPublicData { level = world.GetInventory().Level };
        Send(world.WorldInstance.ToJson(), onSaved);
    }

    void Send(string worldJson, Action? onSaved, [CallerMemberName] string sender = "")
    {
        // The client refuses this one with an exception, which is left to end the run.
        if (accounts.UserGameData?.id == 0)
            Log.Info($"PersistenceManager: {sender} Attempted to save userGame with id 0");

        server.SaveUser(null, accounts.UserGameData, worldJson, returnUser: true, reply => HandleSaveUserResult(reply, onSaved));
    }

    void HandleSaveUserResult(UserData<WorldInstance, PawlourPublicData> reply, Action? onSaved)
    {
        // Counts only when both versions are known: with 5 stored, a reply of 6 is a change, while
        // a reply of 0 is not.
        var serverChanged = reply.serverVersion > 0
            && platformSettings.ServerVersionHasValue
            && platformSettings.ServerVersion != reply.serverVersion;
        if (!IsRefusal(reply) && !serverChanged)
        {
            KeepGameRecord(reply.userGame);
        }
        else if (reply.Has(Constants.errors.ERROR_DESERIALISING_ON_RESUME))
        {
            // Carries on to onSaved below as a finished save, but the returned record is not kept.
            Log.Warning("Error deserialising returned JSON encountered");
        }
        else
        {
            Log.Info($"HandleSaveUserResult - Error on save : {reply.errors.Count} errors");
            OnErrorDuringSave?.Invoke(this, new PersistenceErrorEventArgs(reply, onSaved));
            // onSaved is not called here; it went along with the event, so a handler can decide
            // when to go on.
            return;
        }

        onSaved?.Invoke();
    }

    void KeepGameRecord(UserGame<PawlourPublicData> record)
    {
        // The player may have logged out while the save was on its way.
        if (accounts.UserGameData is null)
            return;

        if (record.id == 0)
            Log.Warning("Trying to overwrite local account information with id == 0");

        accounts.UserGameData = record;
    }

    void LoadRemoteGame(Action? onLoaded) => server.GetUser(reply =>
    {
        if (IsRefusal(reply) || reply.userGame.id == 0)
        {
            OnErrorDuringLoad?.Invoke(this, new PersistenceErrorEventArgs(reply, onLoaded));
            return;
        }

        // A version equal to SAVE_VERSION_SPEC still loads; only a higher one leaves the world in
        // memory untouched.
        var version = reply.userGameBucket.SaveVersion;
        (IsSaveUnreadable, IsSaveReplaced) = (version > SaveInformationInstance.SAVE_VERSION_SPEC, false);
        if (IsSaveUnreadable)
            Log.Warning($"The save on the server has a version ({version}) newer than this game's, and nothing is saved over it.");
        else
            world.WorldInstance.FromJson(reply.userGameBucketsJson);

        accounts.UserGameData = reply.userGame;
        OnGameUserIDChanged?.Invoke();
        ResetIfMarked();
        MigrateIfOld("Loaded");
        FinishLoad(onLoaded);
    });
}
