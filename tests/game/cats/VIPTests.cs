/*
 * Plays visits of VIP customers in a running game, through a Player made from a prepared save and
 * disposed at the end of each test. The tests work from what that player can see and tap, and read
 * the managers for expected values. WaitForVIP brings a due VIP to the front of events by serving
 * the guests ahead, and the album test calls it once for each wanted trait.
 */
namespace Pawlour.Tests.Cats;

public sealed class VIPTests
{
    [Fact]
    public void A_VIP_comes_when_due_and_each_right_cat_adds_a_trait_and_a_paragraph_to_the_album()
    {
        using var player = Player.WithSave(Saves.Level(40).WithRules(data =>
        {
            // With a single VIP row left, the visitor who comes due has to be VIP_001, and
            // Items[0] at the end is that same row.
            data.MiscConfigData.MinigamesEnabled = false;
            data.VIPCustomerDB.Items.RemoveAll(row => row.ID != "VIP_001");
        }));
        var (vips, texts) = (player.Get<VIPManager>(), player.Get<LocalizationManager>());
        var story = Array.ConvertAll(vips.GetParagraphsForVIPCustomer("VIP_001"), key => texts.GetString(key));

        foreach (var (found, trait) in vips.GetDesiredTraitsForVIPCustomer("VIP_001").Index())
        {
            // No VIP may be due before the absence, so each visit in the loop has to be brought
            // about by the eight hours away.
            Assert.False(vips.NextCustomerShouldBeVIP);
            player.Minimise(TimeSpan.FromHours(8));
            player.ClearDialogues();
            var visitor = WaitForVIP(player);
            // The match is on the first trait only, and First throws when no free cat has the
            // wanted trait in that place.
            var cat = player.Get<CatManager>().GetAllFreeCats().First(each => each.Info.Traits[0] == trait);
            player.Serve(visitor, cat.ItemID);
            player.ClearDialogues();

            player.OpenVIPAlbum();
            player.Tap("VIPInventoryUI/VIP_001");
            player.WaitForScreen<VIPInfoUIController>();
            // Filtering the whole story by what is on screen catches missing and surplus
            // paragraphs alike: after the second cat, found is 1 and exactly story[..2] must be
            // visible, in order.
            Assert.Equal(story[..(found + 1)], story.Where(player.Sees));
            // The badge has to stay hidden for the first three cats and show with the fourth, when
            // found is 3.
            Assert.Equal(found == 3, player.IsShown("DoubleBadge"));
            player.Back();
            player.Tap("VIPInventoryUI/CloseButton");
            player.WaitForScreen<VIPInventoryUIController>(shown: false);
        }

        Assert.True(player.Get<CustomerManager>().ShouldAwardDoubleBonusHearts(player.World.VIPCustomerDB.Items[0]));
    }

    [Fact]
    public void A_VIP_reads_as_one_from_the_first_visit_and_their_card_names_only_the_favourites_found()
    {
        using var player = Player.WithSave(Saves.Level(12).WithFirstVisitBehind().WithVIPWaiting("VIP_001", traitsKnown: 0));
        var vip = player.Find<CustomerBehaviour>(each => each.Customer.IsVIPInstance);
        player.Greet(vip);
        Assert.True(vip.NameTag.Node.Child("Crown").IsActiveInHierarchy);

        player.Tap(vip.NameTag.Node.Child("InfoIcon"));
        player.WaitForDialogue(ModalDialogueType.VIPCustomerBio);
        var name = player.Get<CustomerManager>().GetCustomerName(vip.Customer);
        Assert.True(player.Sees($"{name}, {player.Get<VIPManager>().GetAgeForVIPCustomer("VIP_001")}"));
        // With no traits known, each of the paragraphs must still be masked, so the masks number
        // ParagraphCount.
        Assert.Equal(VIPCustomerInstance.ParagraphCount, player.Texts().Count(text => text == "? ? ?"));
        Assert.True(player.Sees("Serve a cat they love"));
    }

    /// <summary>Unselected in line, a VIP wears a crown on the wish, first visit or not; and on the timer once served.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_VIP_waiting_unselected_or_visiting_wears_a_crown_that_other_guests_do_not(int traitsKnown)
    {
        using var player = Player.WithSave(Saves.Level(12).WithFirstVisitBehind().WithVIPWaiting("VIP_001", traitsKnown));
        var vip = player.Find<CustomerBehaviour>(each => each.Customer.IsVIPInstance && each.CustomerAI.IsWaitingForService && each.HasReachedTarget);
        var other = player.Find<CustomerBehaviour>(each => !each.Customer.IsVIPInstance && each.CustomerAI.IsWaitingForService && each.HasReachedTarget, seconds: 60);
        // Both wishes must be showing first; otherwise the other guest would pass as uncrowned
        // merely for having no bubble up yet.
        player.WaitUntil(() => Wishing(vip) && Wishing(other));
        Assert.False(vip.IsSelected);
        Assert.True(Crowned(vip.CustomerAI.BehaviourThoughtBubble!.Node));

        // On the corner of the wish, plain or wide, where others wear their star; not over the traits in it.
        var cloud = vip.CustomerAI.BehaviourThoughtBubble.Node.Child<SpriteRenderer>("ThoughtBubbleRenderer").Bounds;
        var crown = vip.CustomerAI.BehaviourThoughtBubble.Node.Child("VIPCrown").Position;
        // The corner is the left quarter and upper half: for a cloud from x 0 to 4 centred on y 1,
        // the crown needs x below 1 and y above 1.
        Assert.True(crown.X < cloud.Left + cloud.Width / 4 && crown.Y > cloud.Center.Y, $"The crown at {crown} is not on the corner of {cloud}.");
        Assert.False(Crowned(other.CustomerAI.BehaviourThoughtBubble!.Node));

        player.Serve(vip);
        player.WaitUntil(() => vip.CustomerTimer.Node.Child("Plate").IsActiveInHierarchy);
        Assert.True(vip.CustomerTimer.Node.Child("Crown").IsActiveInHierarchy);

        static bool Wishing(CustomerBehaviour guest) => guest.CustomerAI.BehaviourThoughtBubble!.Node.Child("ThoughtBubbleRenderer").IsActiveInHierarchy;

        // A bubble without a crown node and one whose crown is inactive both count as uncrowned,
        // since the pattern also fails on null.
        static bool Crowned(Node bubble) => bubble.FindDeep("VIPCrown") is { IsActiveInHierarchy: true };
    }

    [Fact]
    public void A_VIP_dresses_for_the_event_that_is_on()
    {
        using var player = Player.WithSave(Saves.Level(7));
        var (vips, data) = (player.Get<VIPManager>(), player.Get<DataManager>());
        var festival = data.InGameEventDB.Items.First(row => row.EventTheme != EventTheme.None);

        player.World.IGEventTrackerInstance.CurrentEventID = "";
        // Same compares references, so an equal copy of the row's parts would not pass.
        Assert.Same(data.VIPCustomerDB.GetByID("VIP_002")!.Parts, vips.GetPartsForVIPCustomer("VIP_002"));

        player.World.IGEventTrackerInstance.CurrentEventID = festival.ID;
        // Looks the outfit up backwards from the parts worn; Single throws if no row, or more than
        // one, has that costume.
        var outfit = data.VIPOutfitDB.Items.Single(row => row.Costume == vips.GetPartsForVIPCustomer("VIP_002"));
        Assert.Equal(("VIP_002", festival.EventTheme), (outfit.VIPID, outfit.EventTheme));
    }

    /// <summary>Serves whoever is ahead, until there is room in the line for the VIP.</summary>
    static CustomerBehaviour WaitForVIP(Player player)
    {
        CustomerBehaviour? Waiting() =>
            player.FindAll<CustomerBehaviour>().Find(each => each.Customer.IsVIPInstance && each.CustomerAI.IsWaitingForService);

        // Waits up to 40 seconds at a time and serves one guest after each failed wait. A VIP who
        // turns up in the second wait costs one serving; after the third serving there is no
        // further wait, and IsType fails if Waiting still gives null.
        for (var served = 0; served < 3 && !player.TryWaitUntil(() => Waiting() != null, seconds: 40); served++)
            player.Serve(player.WaitForCustomer());

        return Assert.IsType<CustomerBehaviour>(Waiting());
    }
}
