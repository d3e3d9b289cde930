/*
 * Stores a fixed id through a new KeyChainManager, reads it back, then clears it, logging each
 * step. Without access group settings or protected storage the id reads back as null, so the check
 * gives false.
 */
namespace Nimbrel;

/// <summary>The developer menu's check of the key chain. It overwrites, then deletes, the stored user id.</summary>
public static class KeyChainTests
{
    const string TestID = "CVWD_DYJG_OF";

    public static bool RunKeyChainTests()
    {
        var keyChain = new KeyChainManager();
        Log.Info(keyChain.GetUserID() == TestID ? "User ID already present!" : "User ID not present!");

        Log.Info("Testing ID store and retrieve");
        keyChain.StoreUserID(TestID);
        var retrieved = keyChain.GetUserID();
        if (retrieved == TestID)
        {
            Log.Info("ID store and retrieve works!");
        }
        else
        {
            Log.Error($"Stored ID: {TestID}, retrieved ID: {retrieved} mismatch!");
        }

        Log.Info("Testing ID Deletion");
        keyChain.ClearUserID();
        if (!keyChain.HasUserIDStored())
        {
            Log.Info("ID deletion works!");
        }

        // Uses the value read before the deletion, so the result covers storing and retrieving
        // only.
        return retrieved == TestID;
    }
}
