/*
 * Tests the tray from which a cat is picked for a customer or a station: which cats it offers and
 * in what order, the gesture that pulls one out, and how the strip scrolls and closes. The six
 * cats of one save serve all the tests, though xUnit builds a new player for each. OpenFor puts a
 * Target in the scene, opens the tray for it and waits until it is ready; the cards, the strip and
 * Offered are to be read only after that. Target records what the tray tells it, so a test can
 * check both sides of a hand-over.
 */
namespace Pawlour.Tests.Cats;

public sealed class CatTrayTests : IDisposable
{
    static readonly Vector2 OpenFloor = new(-0.5f, -0.4f);

    /// <summary>
    /// The levels tie on purpose: CAT_002 and CAT_004 are both at 3, and the 5 hearts given to
    /// CAT_002 decide between them.
    /// </summary>
    readonly Player player = Player.WithSave(Saves.Level(1).WithFirstVisitBehind()
        .WithCat("CAT_001", 5).WithCat("CAT_002", 3).WithCat("CAT_003", 1)
        .WithCat("CAT_004", 3).WithCat("CAT_005", 2).WithCat("CAT_006", 2)
        .With(world => world.CatInstanceDB.GetByItemID("CAT_002")!.UpdateHeartsForLevel(5)));

    CatSelectionUIController Tray => player.Get<CatSelectionUIController>();
    /// <summary>
    /// The panel must exist by now, so the tray has to have been opened before the strip is asked
    /// for.
    /// </summary>
    ScrollRectContents Strip => Tray.Panel!.Contents;
    /// <summary>
    /// Shortens each ID to its last character, so CAT_004 reads as 4. It tells the cats apart
    /// because their last digits differ.
    /// </summary>
    string Offered => string.Join(' ', player.CatCards.Select(card => card.Cat.ItemID[^1]));

    public void Dispose() => player.Dispose();

    /// <summary>
    /// Level 3 leaves out the cats at 1 and 2 and offers the rest from the least advanced up: 4,
    /// then 2 with its extra hearts, then 1 at level 5. Nobody reaches level 6, and CAT_007 isn't
    /// in the save, so those rows must get a reason and no cards.
    /// </summary>
    [Theory]
    [InlineData(3, "", "4 2 1", null)]
    [InlineData(6, "", "", "level 6")]
    [InlineData(1, "CAT_005", "5", null)]
    [InlineData(1, "CAT_007", "", "Liquorice")]
    public void A_customer_is_offered_the_cats_that_will_do_or_told_why_not(int level, string catID, string offered, string? reason)
    {
        OpenFor(new CustomerInstance { DesiredLevel = level, DesiredCatID = catID });

        Assert.Equal(offered, Offered);
        Assert.True(reason is null ? !player.IsShown("StatusText") : player.Sees(reason));
    }

    [Fact]
    public void A_picky_customer_is_offered_one_trait_and_a_station_the_best_cats_first()
    {
        var trait = player.Cat("CAT_003").Cat.Info.Traits[0];

        // No cat is at level 9, yet cards are offered: for a picky customer the trait decides and
        // the level asked for does not.
        OpenFor(new CustomerInstance { IsPicky = true, DesiredLevel = 9, DesiredTraits = [trait] });
        Assert.StartsWith("3", Offered);
        Assert.All(player.CatCards, card => Assert.Equal(trait, card.Cat.Info.Traits[0]));

        OpenFor(new CatStationInstance());
        // A station gets the order from the top: level 5, then the two at 3 with the hearts first,
        // the two at 2, and last the one at 1.
        Assert.Equal("1 2 4 5 6 3", Offered);
    }

    [Fact]
    public void One_gesture_stretches_a_card_takes_its_cat_and_hands_it_over()
    {
        var target = OpenFor(new CatStationInstance());
        var card = player.CatCards[1];
        var grip = player.Reach(card.Node);

        player.PressAt(grip);
        player.MoveTo(grip + Pull(150));
        // The card stretches with the pull, by a sixth at 150 units, and is back at its own size
        // by 60, so a small movement leaves it alone.
        Assert.Equal(7 / 6f, card.Node.LocalScale.Y, 0.01f);
        player.MoveTo(grip + Pull(60));
        Assert.Equal(Vector2.One, card.Node.LocalScale);
        // The cat comes out somewhere between 195 and 205 units; the two pulls bracket the
        // threshold without fixing it exactly.
        player.MoveTo(grip + Pull(195));
        Assert.False(player.Cat("CAT_002").IsDragging);

        player.MoveTo(grip + Pull(205));
        Assert.True(player.Cat("CAT_002").IsDragging);
        Assert.Equal("1 4 5 6 3", Offered);

        player.MoveTo(target.Node.Position);
        Assert.Equal(card.Cat, target.Previewed);
        player.Release();
        // Assigning does not clear the preview in Target, so the null shows that the tray also
        // reported the drag as over.
        Assert.Equal((card.Cat, null), (target.Assigned, target.Previewed));
    }

    [Fact]
    public void A_cat_that_nobody_takes_lands_on_the_floor_or_goes_back_in_the_tray()
    {
        var passedOver = OpenFor(new CatStationInstance());
        // Opening for a second target takes the selection from the first. The new one is moved
        // aside so that it does not catch the cat that is dropped.
        OpenFor(new CatStationInstance()).Node.Position = new Vector2(-3, 3);
        Assert.False(passedOver.IsSelected);

        var cat = player.PullOutCat();
        player.MoveTo(passedOver.Node.Position);
        // The cat is carried over the target and off it again before the release, so merely having
        // passed over must not count as giving it.
        player.MoveTo(passedOver.Node.Position + new Vector2(0, 0.8f));
        player.Release();
        Assert.Null(passedOver.Assigned);
        Assert.True(player.Get<MapBoundsManager>().GetCurrentWorldBounds().IsPointInBounds(cat.Node.Position));
        Assert.Equal("1 2 4 5 6 3", Offered);

        player.PullOutCat();
        player.MoveTo(Strip.Node.Position);
        // The card is back as soon as the cat is held over the strip, before the finger lifts.
        Assert.Equal("1 2 4 5 6 3", Offered);
        player.Release();
        // The cat put back is destroyed only as time moves on, hence one step before looking.
        player.Step();
        Assert.True(cat.IsDestroyed);
        Assert.False(cat.Cat.IsInWorld);

        Assert.Equal(cat.Cat, player.PullOutCat().Cat);
    }

    [Fact]
    public void The_strip_coasts_after_a_fling_and_stops_at_its_ends()
    {
        OpenFor(new CatStationInstance());
        var grip = player.CatCards[2].Node.Position;

        player.Drag(grip, grip - new Vector2(1, 0), seconds: 0.1f);
        player.Wait(3);
        // The scroll runs from 0 down to a negative end, so the far end is the lowest number.
        // Being below -300 shows that there is room for the fling to coast.
        Assert.True(Strip.MaxScrollWidth < -300);
        Assert.Equal(Strip.MaxScrollWidth, Strip.Scroll);

        player.PullOutCat("CAT_003");
        player.Wait(0.5f);
        // Taking a card out may change the strip's length, so the end is read again and the scroll
        // must have settled on it.
        Assert.Equal(Strip.MaxScrollWidth, Strip.Scroll);
        player.MoveTo(OpenFloor);
        player.Release();

        // A large turn of the wheel the other way must stop at 0 and not run past the start.
        player.Wheel(grip, 10);
        player.Wait(3);
        Assert.Equal(0, Strip.Scroll);
        Assert.False(Strip.IsMovingOrDragging);
    }

    [Fact]
    public void Back_is_the_targets_to_answer_and_a_tap_on_the_wall_closes_the_tray()
    {
        var target = OpenFor(new CatStationInstance());

        player.Back();
        // The tray hands Back on to its target and stays open; closing on it is left for the
        // target to decide.
        Assert.True(target.HeardBack);
        Assert.True(Tray.IsShowing);

        player.TapAt(new Vector2(-1, 3));
        player.WaitUntil(() => !Tray.IsShowing);
        Assert.False(target.IsSelected);
    }

    /// <summary>
    /// Turns canvas units into an upward distance in the world: at 100 pixels to the unit, 150
    /// would be 1.5.
    /// </summary>
    static Vector2 Pull(float canvasUnits) => new(0, canvasUnits / Sprite.PixelsPerUnit);

    Target OpenFor(ItemInstance record)
    {
        var target = new Target { ItemInstance = record };
        // The tag and the collider go on with the node, before the tray is shown, so that a
        // dragged cat can find the target.
        player.Host.Scene.Add(new Node("Target").At(0, 0.6f).Tagged(ICatAssignable.Tag).With(new CircleCollider(), target));
        Tray.ShowScrollView(target);
        player.WaitForCatTray();
        return target;
    }

    /// <summary>Stands still, takes any cat, and remembers what it was told.</summary>
    internal sealed class Target : BehaviourBase, ICatAssignable
    {
        public CatInstance? Previewed { get; private set; }
        public CatInstance? Assigned { get; private set; }
        public bool HeardBack { get; private set; }

        public void SetGlowActive(bool active) { }

        public void SetInteractionColliderEnabled(bool enabled) { }

        public void SetSelected(bool selected) => IsSelected = selected;

        public bool GetSelected() => IsSelected;

        public void HandleBackButtonPressed() => HeardBack = true;

        public void DraggingCatEnter(CatInstance cat) => Previewed = cat;

        public void DraggingCatExit() => Previewed = null;

        public void AssignCat(CatInstance cat) => Assigned = cat;

        /// <summary>
        /// Accepts all cats, so whatever the tray leaves out or refuses is by its own rules.
        /// </summary>
        public bool CanAssignCat(CatInstance cat) => true;
    }
}
