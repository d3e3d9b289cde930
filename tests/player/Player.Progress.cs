using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Pawlour.Testing;

public sealed partial class Player
{
    static readonly TimeSpan ServerPatience = TimeSpan.FromMinutes(1);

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

    /// <summary>
    /// Waits by the real clock, since a real server takes no notice of the game's, and lets the game's clock run no faster
    /// than the real one meanwhile, as a player's does. Stepped flat out, the game lived through a minute of its own in some
    /// tens of milliseconds, so that a reply that a busy machine kept back for a moment reached a café that had given up
    /// on the player: the tutorial had opened its help, and the mail's window waited behind it.
    /// </summary>
    public void WaitForServer(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var clock = Stopwatch.StartNew();
        for (var frames = 0; !condition(); frames++)
        {
            if (clock.Elapsed > ServerPatience)
                throw new PlayException($"The server was waited for in vain: {what}; the screen said: {string.Join(" | ", Texts())}");

            var ahead = TimeSpan.FromSeconds(frames / (double)Runtime.FramesPerSecond) - clock.Elapsed;
            if (ahead > TimeSpan.Zero)
                Thread.Sleep(ahead);

            Step();
        }
    }

    /// <summary>Takes whatever the daily gift, the event or the news has to give, and then closes its window.</summary>
    string? FollowWindows() => FindAll<StackedWindowBehaviour>().Count == 0 || Get<DeliveryRewardUIController>().IsShowing
        ? null
        : TryTap("ClaimButton") ?? TryTap(FindAll<CatNewsItem>().Find(story => story.HasRewardToClaim)?.Node.Child("Button"))
            ?? TryTap("CloseButton");
}
