namespace Pawlour.Tests.Characters;

public sealed class RestingSpotTests
{
    // The tip of a tail may brush the edge of the view.
    const float Tolerance = 0.05f;

    /// <summary>
    /// The cats of a wide café roam it for ten minutes: wherever one settles on the floor, curled up for a nap or
    /// sitting, even at the room's far ends, the camera can bring the whole of it into view.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_cat_settles_only_where_the_whole_of_it_can_be_seen(int seed)
    {
        using var player = Player.WithSave(Saves.Level(12), seed: seed);
        var reach = player.Get<MapBoundsManager>().GetCurrentCameraBounds().Bounds;
        var outside = "";
        player.Stepped += () =>
        {
            foreach (var cat in player.FindAll<CatBehaviour>())
            {
                if (!cat.HasReachedTarget || cat.IsInteractingWithCustomer || cat.IsOnFurniture || cat.IsAttachedToCustomerBone)
                    continue;

                var drawn = cat.Node.FindAllInChildren<SkeletonAnimation>()[0].WorldBounds;
                if (drawn.Left < reach.Left - Tolerance || drawn.Right > reach.Right + Tolerance)
                    outside = $"{cat.Node.Name} rests at {cat.Node.Position}, drawn from {drawn.Left} to {drawn.Right}";
            }
        };

        player.Wait(600);

        Assert.True(outside == "", $"{outside}, out of the camera's reach from {reach.Left} to {reach.Right}.");
    }
}
