namespace Pawlour.Tests.Boot;

public sealed class LaunchTests
{
    [Fact]
    public void A_relaunch_restores_the_game()
    {
        using var player = Player.WithSave(Saves.Level(6).Holding(Currency.SC, 77));
        player.Quit(TimeSpan.FromMinutes(1));
        Assert.Equal(77, player.Balance(Currency.SC));
    }
}
