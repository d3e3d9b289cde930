/*
 * Checks how names over customers and cats are drawn, and that the bubble of a new mess leaves
 * guests readable. The mess tests create one initiator after another, compare its bubble's bounds
 * with rectangles for the guests, and remove it before the next. One uses guests who are present,
 * the other the places where they will stand.
 */
namespace Pawlour.Tests;

public sealed class NamePlateTests
{
    [Fact]
    public void Names_over_customers_and_cats_have_a_shadow_and_a_VIPs_is_pink()
    {
        using var player = Player.WithSave(Saves.Level(12).WithFirstVisitBehind().WithVIPWaiting("VIP_001", traitsKnown: 3));
        var vip = player.Find<CustomerBehaviour>(each => each.Customer.IsVIPInstance);
        // A regular guest may still have to arrive, hence the longer limit.
        var plain = player.Find<CustomerBehaviour>(each => !each.Customer.IsVIPInstance, seconds: 120);
        var cat = player.Find<CatBehaviour>();
        // The cat's name plate only has to show after a tap, and the cat must be in view for the
        // tap to reach it.
        player.BringIntoView(cat.Node);
        player.Tap(cat);
        player.WaitUntil(() => cat.CatNameRenderer.Node.Child("Plate").IsActiveInHierarchy);
        player.Greet(vip);

        // Inactive nodes are searched too, because the plain customer is never greeted and the
        // plate may be hidden.
        Label Name(Node over) => over.FindInChildren<ShadowedTextMesh>(includeInactive: true)!.Node.Get<Label>()!;
        var (vipName, plainName, catName) = (Name(vip.Node), Name(plain.Node), Name(cat.Node));
        Assert.Equal(player.Get<CustomerManager>().GetCustomerName(vip.Customer), vipName.Text);
        Assert.Equal([Theme.Pink, Color.White], [vipName.Color, plainName.Color]);
        Assert.All([vipName, plainName, catName], name => Assert.NotEqual(default, name.Block.ShadowOffset));
    }

    [Fact]
    public void A_mess_that_turns_up_keeps_its_bubble_off_the_names_and_faces_of_the_customers_in_the_room()
    {
        using var player = Player.WithSave(Saves.Level(6).WithoutInterruptions());
        player.WaitUntil(() => player.FindAll<CustomerBehaviour>().Count(each => each.CustomerAI.IsWaitingForService) >= 3, seconds: 300);
        var customers = player.FindAll<CustomerBehaviour>();
        // With all the tags up at once, a bubble has the least free room, which is the hardest
        // case.
        foreach (var customer in customers)
            customer.NameTag.SetWidgetActive(true);

        // From the neck up: the face and hair, as drawn this frame.
        Rect Face(CustomerBehaviour customer)
        {
            // Keeps the figure's full width but cuts it at the neck: a figure from (-1, 0) to (1,
            // 4) with its neck at 3 gives (-1, 3) to (1, 4).
            var figure = customer.Animator.Animation.WorldBounds;
            var neck = customer.Animator.GetBonePosition(CustomerRig.HeadBone).Y;
            return Rect.FromMinMax(new Vector2(figure.Left, neck), figure.Max);
        }

        var (covered, faces) = (0, 0);
        for (var mess = 0; mess < 40; mess++)
        {
            var initiator = player.Get<MinigameInitiatorManager>().CreateMinigameInitiator(null, MinigameType.PickUpPoop)!;
            player.Wait(0.5f);
            // Guests have bubbles of their own, so the mess's one is picked out by the node it
            // points at.
            var cloud = player.FindAll<ThoughtBubble>().Single(bubble => bubble.TargetTransform == initiator.Node)
                .Node.Child<SpriteRenderer>("ThoughtBubbleRenderer").Bounds;
            if (customers.Exists(customer => ((RectNode)customer.NameTag.Node.Child("Plate")).WorldRect.Overlaps(cloud)))
                covered++;
            if (customers.Exists(customer => Face(customer).Overlaps(cloud)))
                faces++;

            // Removing the mess and stepping a frame keeps it from taking up room when the next
            // one is placed.
            initiator.Node.Destroy();
            player.Step();
        }

        Assert.Equal((0, 0), (covered, faces));
    }

    [Fact]
    public void A_mess_that_turns_up_while_the_line_is_empty_keeps_its_bubble_off_the_places_where_guests_will_stand()
    {
        using var player = Player.WithSave(Saves.Level(6).WithoutInterruptions());
        var customers = player.Get<CustomerManager>();
        // Arrivals are stopped before the line is cleared, so that no new guest fills it during
        // the forty rounds.
        customers.CheckForCustomerArrival = false;
        foreach (var guest in player.FindAll<CustomerBehaviour>())
            customers.RemoveCustomer(guest.Customer);

        player.Step();
        // Moves the outline of a standing body to each place, giving the rectangles that guests
        // would occupy.
        var line = customers.PlacesInLine().ConvertAll(CustomerLayout.Body.Moved);
        var covering = 0;
        for (var mess = 0; mess < 40; mess++)
        {
            var initiator = player.Get<MinigameInitiatorManager>().CreateMinigameInitiator(null, MinigameType.PickUpPoop)!;
            player.Wait(0.5f);
            var cloud = player.FindAll<ThoughtBubble>().Single(bubble => bubble.TargetTransform == initiator.Node)
                .Node.Child<SpriteRenderer>("ThoughtBubbleRenderer").Bounds;
            if (line.Exists(cloud.Overlaps))
                covering++;

            initiator.Node.Destroy();
            player.Step();
        }

        Assert.Equal(0, covering);
    }
}
