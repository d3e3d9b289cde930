using Pawlour.Tools;

namespace Pawlour.Tests.Data;

public sealed class DamagedSaveTests
{
    [Fact]
    public void Each_kind_of_damage_opens_a_cafe_or_is_refused_with_a_message()
    {
        var output = new StringWriter();

        Assert.True(new DamageTrial().Run(firstSeed: 0, count: 6, output), output.ToString());
    }

    [Fact]
    public void An_impossible_save_is_mended_once_and_the_original_is_kept()
    {
        using var player = Player.WithSave(Saves.Level(6).WithCat("CAT_001", 99).WithBaskets("N1A", "N2A").With(world =>
        {
            world.InventoryInstance.SC = -7;
            world.EarnedDeliveryTrackerInstance.EarnedDeliveries.Items[0].DeliveryID = "GONE";
            world.CatInstanceDB.GetByItemID("CAT_002")!.IsAssignedToStation = true;
            world.CatInstanceDB.AddInstance(new CatInstance { ItemID = "CAT_999" });
        }));
        var cats = player.World.CatInstanceDB;

        Assert.Equal((0, "N2A"), (player.Balance(Currency.SC), Assert.Single(player.Baskets).DeliveryID));
        Assert.Equal((10, false), (cats.GetByItemID("CAT_001")!.Level, cats.GetByItemID("CAT_002")!.IsAssignedToStation));
        Assert.True(cats.ContainsItemWithID("CAT_999"));

        player.Quit();
        Assert.Contains("GONE", File.ReadAllText(PersistenceManager.DamagedSavePath));
        Assert.DoesNotContain(player.Host.Warnings, warning => warning.Message.Contains("damaged"));
    }
}
