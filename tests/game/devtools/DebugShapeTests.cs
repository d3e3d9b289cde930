/*
 * Renders one frame with a DebugSquare and a DebugCross in a headless scene and samples its
 * pixels, to show that the outlines appear only when developer features are enabled.
 */
namespace Pawlour.Tests.DevTools;

public sealed class DebugShapeTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Outlines_are_drawn_around_their_nodes_for_developers_only(bool isDeveloper)
    {
        using var host = new HeadlessHost();
        host.Scene.Container.BindInstance(new GlobalSettings { EnableDeveloperFeatures = isDeveloper });
        host.Scene.Add(new Node("Camera").With(new Camera()));
        host.Scene.Add(new Node("Square").With(new DebugSquare { Color = Theme.Coral }).At(1, 2));
        host.Scene.Add(new Node("Cross").With(new DebugCross { Color = Theme.Coral, Size = 2 }).At(-1, -2));
        host.Step();
        var picture = host.Picture();

        // The first two points lie half a unit from the square's centre, on its edges. The others
        // lie 0.9 along the cross's arms, which a size of 2 lets reach 1.
        Assert.All([new(1.5f, 2), new(1, 1.5f), new(-1.9f, -2), new Vector2(-1, -1.1f)], point => Assert.Equal(isDeveloper, IsInked(point)));
        Assert.False(IsInked(new Vector2(1, 2)));

        bool IsInked(Vector2 point)
        {
            // A point counts as inked when its pixel differs from the picture's corner, which is
            // taken as background.
            var pixel = Camera.Main.WorldToScreen(point);
            return picture.GetPixel((int)pixel.X, (int)pixel.Y) != picture.GetPixel(0, 0);
        }
    }
}
