/*
 * Checks what a character gets from its base classes: walking, tasks, fidgets, a plate and a
 * thought bubble. The constructor assembles one entity in the scene of a level 46 save, wires its
 * AI and animator by hand and starts the animator last, so each test begins with a complete
 * entity. xUnit makes a new instance for every test case, so the player, the entity and the
 * arrival count are not shared between them. Tests advance the game through the player's steps and
 * waits, while Puppet and Plate supply the small tables and the flag that the assertions depend
 * on.
 */
namespace Pawlour.Tests.World;

/// <summary>What every character inherits, tried on a bare one in the largest café.</summary>
public sealed class EntityTests : IDisposable
{
    readonly Player player = Player.WithSave(Saves.Level(46));
    readonly BehaviourBase walker = new();
    readonly Puppet puppet = new();
    readonly Plate plate = new();

    int arrivals;

    public EntityTests()
    {
        player.Host.Scene.Add(new Node("Walker").With(walker, new NavigationAgent()).At(12, -1).Containing(
            SkeletonAnimation.Create("Renderer", "cat", skin: "001").Node.With(puppet),
            new Node("Plate").With(plate, new CanvasGroup())));
        // Behaviour and animator are set in the initializer, so they are already in place when the
        // container injects the AI.
        walker.AI = player.Host.Scene.Container.Inject(new AIBase { Behaviour = walker, Animator = puppet });
        walker.OnDestinationReached += () => arrivals++;
        walker.FollowWorldModes();
        puppet.ReadyForStartup();
    }

    public void Dispose() => player.Dispose();

    [Theory]
    [InlineData(MovementType.Walk)]
    [InlineData(MovementType.Run)]
    [InlineData(MovementType.Crawl)]
    public void A_walker_goes_round_furniture_sorted_by_depth_and_stops_on_the_spot(MovementType gait)
    {
        // The sofa covers x 14 to 15.6 and y -1.8 to -0.6. The straight line from (12, -1) crosses
        // it at about y -1.05, so the walker has to make a detour.
        var (sofa, destination) = (new Rect(14, -1.8f, 1.6f, 1.2f), new Vector2(18.05f, -1.13f));
        player.Get<NavigationManager>().SetObstacleForBounds(sofa.Grown(0.05f), active: true);

        walker.BeginMoveToPoint(destination, gait);
        player.WaitUntil(() =>
        {
            // Asserted on every poll, so a path that clips the sofa midway fails even if it ends
            // in the right place.
            Assert.False(sofa.Contains(walker.Node.Position));
            return walker.HasReachedTarget;
        }, seconds: 20);

        player.Step();
        Assert.Equal((destination, 1, false), (walker.Node.Position, arrivals, puppet.GetIsFacingLeft()));
        Assert.Equal(AnimatorBase.CalculateSortingOrderFromCoordinate(destination), puppet.BaseRenderer.Order);
    }

    [Fact]
    public void Only_the_latest_move_arrives_and_one_to_the_other_map_ends_where_it_stands()
    {
        // The first target is only half a unit away. Had that move survived the second call, it
        // would have arrived within the wait and raised the count.
        walker.BeginMoveToPoint(new Vector2(12.5f, -1));
        walker.BeginMoveToPoint(new Vector2(20, -1));
        player.Wait(2);
        Assert.Equal((0, false), (arrivals, walker.HasReachedTarget));

        var place = walker.Node.Position;
        // A target on the other map counts as reached without a step being walked: one arrival,
        // and the position unchanged.
        walker.BeginMoveToPoint(new Vector2(-50, -1));
        player.Wait(1);
        Assert.Equal((1, true, place), (arrivals, walker.HasReachedTarget, walker.Node.Position));
    }

    /// <summary>
    /// A task rests while the other map is shown, and while the café is held under a screen, though no component of the
    /// entity runs it: its steps would walk a cat out from under the screen that holds the café still.
    /// </summary>
    [Fact]
    public void Tasks_rest_while_the_other_map_is_shown_or_the_cafe_is_held_and_end_with_their_entity()
    {
        var steps = 0;
        // RunTask runs the first step at once, hence a count of 1 before any frame. After that
        // each frame adds one, so only the two steps after each rest count: 1, 3, 5.
        var task = walker.AI!.RunTask(Count());
        Assert.Equal(1, steps);

        walker.AI.OnMapContextSwitchLoadingScreenShown(MapID.Lounge);
        player.Step(5);
        walker.AI.OnMapContextSwitchLoadingScreenShown(MapID.Cafe);
        player.Step(2);
        Assert.Equal(3, steps);

        walker.Node.Scene!.IsHeld = true;
        player.Step(5);
        walker.Node.Scene.IsHeld = false;
        player.Step(2);
        Assert.Equal(5, steps);

        walker.Node.Destroy();
        player.Step();
        Assert.True(task.IsDone);

        IEnumerator Count()
        {
            // The loop has no end of its own, so the task can be done only because its entity was
            // destroyed.
            for (; ; )
            {
                steps++;
                yield return null;
            }
        }
    }

    [Fact]
    public void A_held_fidget_loops_for_its_time_and_an_unknown_mode_is_idle()
    {
        // Laughing has no entry in the puppet's pose table, which is what makes it fall back to
        // Idle.
        puppet.SetMode(AnimationMode.Laughing);
        Assert.Equal(AnimationMode.Idle, puppet.CurrentMode);

        // Walk is held for 20, so one that is playing at 19 and over by 24.5 has run its time. By
        // 26.5 the next has begun.
        player.Wait(19);
        Assert.Equal("Walk", puppet.State.GetCurrent(0)!.Name);
        player.Wait(5.5f);
        Assert.Equal("Idle", puppet.State.GetCurrent(0)!.Name);
        player.Wait(2);
        Assert.Equal("Walk", puppet.State.GetCurrent(0)!.Name);
    }

    /// <summary>
    /// Once the wait between fidgets has run out in a pose that has none, the next pose or table that does have one plays it
    /// on the very next frame.
    /// </summary>
    [Fact]
    public void A_fidget_is_found_as_soon_as_the_pose_or_its_table_offers_one()
    {
        // The floor pose has no fidget in the table, so the wait runs out here with nothing to
        // play.
        puppet.SetMode(AnimationMode.Sitting_Floor);
        player.Wait(8);
        Assert.Equal("Sit_Idle", puppet.State.GetCurrent(0)!.Name);

        puppet.SetMode(AnimationMode.Idle);
        player.Step();
        Assert.Equal("Walk", puppet.State.GetCurrent(0)!.Name);

        puppet.SetMode(AnimationMode.Sitting_Floor);
        player.Wait(30);
        Assert.Equal("Sit_Idle", puppet.State.GetCurrent(0)!.Name);
        puppet.TeachFidget("Sit_Idle", "Sit_Idle_Tick");
        player.Step();
        Assert.Equal("Sit_Idle_Tick", puppet.State.GetCurrent(0)!.Name);
    }

    [Fact]
    public void Decorating_hides_the_entity_its_plate_and_its_bubble_and_brings_back_only_what_is_still_wanted()
    {
        var furniture = player.Get<FurnitureManager>();
        var bubble = player.Get<ThoughtBubbleManager>().CreateEmptyThoughtBubble(walker);
        var cloud = bubble.Node.Child("ThoughtBubbleRenderer");
        plate.TryShow();

        furniture.TriggerOnFurnitureModeSet(true);
        // Asked for while hidden, the bubble stays out of sight but the wish is kept, so it
        // appears when decorating ends. The plate is hidden meanwhile and must not return.
        bubble.TryShow();
        Assert.Equal((false, false, false), (puppet.BaseRenderer.Enabled, plate.IsDisplayed, cloud.IsActive));

        plate.Hide();
        furniture.TriggerOnFurnitureModeSet(false);
        Assert.Equal((true, false, true), (puppet.BaseRenderer.Enabled, plate.IsDisplayed, cloud.IsActive));

        bubble.BubbleOffset = Vector2.UnitY;
        bubble.SetTarget(walker.Node);
        player.Wait(3);
        Assert.True(Vector2.Distance(walker.Node.Position + Vector2.UnitY, bubble.Node.Position) < 0.01f);

        walker.Node.Destroy();
        player.Step(2);
        Assert.True(bubble.IsDestroyed);
    }

    [Fact]
    public void A_short_peek_does_not_cut_a_long_one_short()
    {
        plate.PeekAtWidget(15);
        player.Wait(1);
        // Taken alone, this peek would end at about 5. The first one runs to 15, so the plate is
        // still fully opaque at 14 and gone by 17.
        plate.PeekAtWidget(4);

        player.Wait(13);
        Assert.Equal((true, 1), (plate.IsDisplayed, plate.WidgetAlpha));
        player.Wait(3);
        Assert.False(plate.IsDisplayed);
    }

    sealed class Puppet : AnimatorBase
    {
        public Puppet()
        {
            ModesToPoses[AnimationMode.Idle] = ["Idle"];
            ModesToPoses[AnimationMode.Sitting_Floor] = ["Sit_Idle"];
            PosesToTicks["Idle"] = ["Walk"];
            TicksToDurations["Walk"] = 20;
        }

        /// <summary>Swaps in a new table of fidgets, as a subclass does when it learns its own.</summary>
        public void TeachFidget(string pose, string fidget) => PosesToTicks = new() { [pose] = [fidget] };
    }

    sealed class Plate : BehaviourWidget
    {
        public bool IsDisplayed { get; private set; }

        public override void SetDisplayWidget(bool active) => IsDisplayed = active;
    }
}
