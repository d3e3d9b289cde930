/*
 * Dresses random customers without starting a whole game, and checks the parts chosen, the skin
 * built from them and how arrivals vary. The wardrobe supplies the randomizer, mixer, data and
 * world, while the host collects the warnings and errors that the tests count. xUnit makes a new
 * instance for each case, so worn shirts and visit state start afresh.
 */
using Pawlour.Tools;

namespace Pawlour.Tests;

public sealed class CustomerAppearanceTests : IDisposable
{
    /// <summary>
    /// Being a field initialiser, this runs before the constructor creates the wardrobe.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly Wardrobe wardrobe;

    public CustomerAppearanceTests() => wardrobe = new Wardrobe();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(Region.AmericaEurope, "FAIR MEDIUM")]
    [InlineData(Region.Africa, "DARK")]
    [InlineData(Region.SouthAmericaPolynesia, "MEDIUM")]
    [InlineData(Region.SouthAsia, "DARK MEDIUM")]
    [InlineData(Region.EastAsia, "FAIR YELLOW")]
    public void Everybody_from_a_region_is_fully_dressed_in_parts_that_go_together(Region region, string skins)
    {
        string[] alwaysFilled = ["Skull", "Hair", "Eyes", "Nose", "Brows", "Shirt", "L_Shoe", "R_Shoe", "Shadow"];
        // Even numbers are men and odd ones women, which gives 60 of each per region.
        for (var i = 0; i < 120; i++)
        {
            var customer = wardrobe.Randomizer.RandomizeCustomer(region, isMale: i % 2 == 0);
            var parts = PartsOf(customer);
            var skin = wardrobe.Mixer.BuildSkin(customer.Components);

            Assert.All(alwaysFilled, slot => Assert.True(Fills(skin, slot), slot));
            Assert.True(Fills(skin, "Skirt") ^ Fills(skin, "Seat"), "either a skirt or trousers");
            // A dress shirt excludes Neck_A, and as exactly one neck may be filled, it therefore
            // requires Neck_B.
            Assert.NotEqual(parts.Exists(part => part.Tags.Contains("DRESSSHIRT")), Fills(skin, "Neck_A"));
            Assert.NotEqual(Fills(skin, "Neck_A"), Fills(skin, "Neck_B"));
            // This is a substring test: for "FAIR MEDIUM", a second tag of either FAIR or MEDIUM
            // passes.
            Assert.Contains(parts.Single(part => part.Type == PartTypes.Skins).TagList[1], skins);
            // Whole tags are compared here, so a woman's FEMALE tag is not mistaken for MALE.
            Assert.DoesNotContain(customer.IsMale ? "FEMALE" : "MALE", parts.SelectMany(part => part.TagList));
            Assert.All(parts, part => Assert.True(part.RandomCustomerChoosable || part.Type == PartTypes.Shared));
            if (parts.Find(part => part.Type == PartTypes.Beards) is { } beard)
                Assert.Equal(ColourOf(parts.Single(part => part.Type == PartTypes.Hairstyles)), ColourOf(beard));
            Assert.NotEmpty(customer.FirstName);
            Assert.InRange(customer.Age, 21, 39);
        }

        Assert.Empty(host.Warnings);
        Assert.Empty(host.Errors);

        static string ColourOf(CustomerPartsData part) => part.ID.Split('_')[^1];
    }

    [Fact]
    public void Customers_vary_in_region_and_gender_only_after_the_first_visit()
    {
        Assert.All(Arrivals(20), customer => Assert.Equal((Region.AmericaEurope, false), (customer.Region, customer.IsMale)));

        wardrobe.World.NewInteraction();
        var later = Arrivals(400);

        // Of 400 arrivals, the bands are centred on 120 men and 280 from AmericaEurope, with 35
        // either way for chance.
        Assert.InRange(later.Count(customer => customer.IsMale), 85, 155);
        Assert.InRange(later.Count(customer => customer.Region == Region.AmericaEurope), 245, 315);
    }

    [Fact]
    public void No_shirt_is_worn_twice_while_there_are_unworn_ones()
    {
        var shirts = Arrivals(30).Select(customer => PartsOf(customer).Single(part => part.Type == PartTypes.Shirts));

        Assert.Distinct(shirts);
    }

    [Fact]
    public void A_saved_part_that_no_longer_exists_is_left_off_with_a_warning()
    {
        // The unknown part comes first, so the shirt check shows that building carries on past it.
        var skin = wardrobe.Mixer.BuildSkin([new("Hats_lost"), .. wardrobe.Anybody().Components]);

        Assert.True(Fills(skin, "Shirt"));
        Assert.Single(host.Warnings);
        Assert.Empty(host.Errors);
    }

    static bool Fills(Skin skin, string slot) => skin.Get(slot, slot) is not null;

    /// <summary>
    /// The list is filled at once, so these customers exist before a test changes the world.
    /// </summary>
    List<RandomCustomerInstance> Arrivals(int count) =>
        [.. Enumerable.Range(0, count).Select(_ => wardrobe.Randomizer.RandomizeCustomer())];

    List<CustomerPartsData> PartsOf(RandomCustomerInstance customer) =>
        customer.Components.ConvertAll(component => wardrobe.Data.CustomerPartsDB.GetByID(component.PartID)!);
}
