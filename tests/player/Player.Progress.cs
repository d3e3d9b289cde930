using System.Diagnostics;

namespace Pawlour.Testing;

public sealed partial class Player
{
    /// <summary>Earns just the experience that the next level takes.</summary>
    public void GainLevel()
    {
        var inventory = Get<InventoryManager>();
        inventory.ModifyCurrency(Currency.XP, inventory.GetXPRequiredForNextLevel() - World.InventoryInstance.XP);
    }

    /// <summary>Waits by the real clock, since a real server takes no notice of the game's.</summary>
    public void WaitForServer(Func<bool> condition)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Yield())
        {
            if (clock.Elapsed > TimeSpan.FromMinutes(1))
                throw new PlayException("The server was waited for in vain.");

            Step();
        }
    }
}
