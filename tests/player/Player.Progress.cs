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

    /// <summary>Sees off a new cloud game's greeting, and then the mail of fifty fish that arrives by itself.</summary>
    public void ReadWelcomeMail()
    {
        Answer();
        WaitForServer(() => Sees("Welcome to the neighbourhood!"));
        Answer();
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

    /// <summary>Takes whatever the daily gift, the event or the news has to give, and then closes its window.</summary>
    string? FollowWindows() => FindAll<StackedWindowBehaviour>().Count == 0 || Get<DeliveryRewardUIController>().IsShowing
        ? null
        : TryTap("ClaimButton") ?? TryTap(FindAll<CatNewsItem>().Find(story => story.HasRewardToClaim)?.Node.Child("Button"))
            ?? TryTap("CloseButton");
}
