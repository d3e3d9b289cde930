/*
 * Checks what new customers wish for, who arrives, and what an interaction pays. The constructor
 * empties the line before each test, because guests already waiting would influence the wishes and
 * arrivals. The tests then set levels, traits and reward rows directly and ask the managers for
 * results.
 */
namespace Pawlour.Tests;

public sealed class CustomerWishTests : IDisposable
{
    readonly Player player = Player.WithSave(Saves.Level(8).WithFirstVisitBehind());

    public CustomerWishTests()
    {
        // The wait gives the first guests time to arrive so that they can be removed. ForEach
        // throws if its list changes midway, so GetWaitingCustomers must return a list that
        // RemoveCustomer leaves alone.
        player.Wait(1);
        Customers.GetWaitingCustomers().ForEach(Customers.RemoveCustomer);
    }

    CustomerManager Customers => player.Get<CustomerManager>();
    DataManager Data => player.Get<DataManager>();

    public void Dispose() => player.Dispose();

    [Fact]
    public void Nobody_wishes_for_the_level_of_a_cat_that_someone_in_line_is_counting_on()
    {
        var cats = player.Get<CatManager>().GetAllFreeCats();
        cats.ForEach(cat => cat.Level = 1);
        (cats[0].Level, cats[1].Level) = (4, 2);
        Assert.Equal([1, 2, 3, 4], Wishes());

        // The only level 4 cat is now spoken for, and the best of the rest is level 2, so wishes
        // for 3 and 4 must both disappear.
        player.World.CustomerInstanceDB.AddInstance(new CustomerInstance { IsInWorld = true, DesiredLevel = 4 });
        Assert.Equal([1, 2], Wishes());

        IEnumerable<int> Wishes() =>
            Enumerable.Range(0, 200).Select(_ => Customers.GetRandomLevelRequiredForNewCustomer()).Distinct().Order();
    }

    [Fact]
    public void A_cats_last_trait_is_never_wished_for()
    {
        Data.CatsDB.Items.ForEach(row => row.Traits = [CatTrait.Shy, CatTrait.Smart, CatTrait.Goofy]);
        var wishes = Enumerable.Range(0, 100).Select(_ => Customers.GetRandomTraitAvailableAtCurrentLevel());
        // Order sorts by enum value, so the expected list relies on Shy coming before Smart in
        // CatTrait.
        Assert.Equal([CatTrait.Shy, CatTrait.Smart], wishes.Distinct().Order());
    }

    [Fact]
    public void With_every_unique_customer_in_the_cafe_a_regular_one_comes()
    {
        foreach (var _ in Data.UniqueCustomerDB.Items)
            Customers.SpawnCustomer(Customers.ArriveUniqueCustomer()!);

        Assert.Equal(Data.UniqueCustomerDB.GetAllItemIDs().Order(),
            Customers.GetWaitingCustomers().Select(customer => customer.ItemID).Order());
        // Even when a unique customer is forced, none is left to send, so the newcomer at the end
        // of the line must be a regular one.
        Customers.ForceUniqueCustomer = true;
        Customers.DoCustomerArrival(Time.UtcNow);
        Assert.False(Customers.GetWaitingCustomers()[^1].RandomCustomerInstance.IsUniqueCustomer);
    }

    [Theory]
    [InlineData(false, 4, 25, 3)]
    [InlineData(false, 10, 50, 5)]
    [InlineData(true, 4, 30, 3)]
    public void Hearts_follow_the_wished_level_or_for_the_picky_the_cats(bool isPicky, int catLevel, int hearts, int bonus)
    {
        Data.CatSessionDB.Items.Single(row => row.Level == 3).CommonHeartRewards = 25;
        Data.CatSessionDB.Items.Single(row => row.Level == 4).CommonHeartRewards = 30;
        var cat = new CatInstance(Data.CatsDB.GetByID("CAT_001")!) { Level = catLevel };
        var customer = new CustomerInstance { IsPicky = isPicky, DesiredLevel = 3, DesiredTraits = [cat.Info.Traits[0]] };
        var rewards = player.Get<InteractionManager>();
        // A wish for level 3 pays 25 even with a level 4 cat, while a picky guest gets the cat's
        // own 30; a level 10 cat doubles 25 to 50. The bonuses fit a tenth rounded up: 3, 3 and 5.
        Assert.Equal(hearts, rewards.GetFinalBaseRewardForInteraction(customer, cat));
        Assert.Equal(bonus, rewards.GetFinalBonusRewardForInteraction(customer, cat));

        customer.DesiredTraits = [CatTrait.Sleepy];
        Assert.Equal(0, rewards.GetFinalBonusRewardForInteraction(customer, cat));
    }
}
