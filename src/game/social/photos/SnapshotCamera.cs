namespace Pawlour.UI;

/// <summary>Takes pictures of the world, as sharp as the screen is and with none of the interface in them.</summary>
public static class SnapshotCamera
{
    /// <summary>The foot of the view, where the dock usually stands, is left out of a panorama.</summary>
    const float PanoramaCrop = 0.1f;

    /// <summary>Screen pixels to each unit of the interface's canvas.</summary>
    public static float PixelsPerCanvasUnit => PixelsPerUnit / Sprite.PixelsPerUnit;

    static float PixelsPerUnit => Screen.Height / Camera.Main.View.Height;

    public static Rect PanoramaOf(Rect mapBounds)
    {
        var view = Camera.Main.View;
        var crop = (int)(Screen.Height * PanoramaCrop) / PixelsPerUnit;
        return new Rect(mapBounds.Left, view.Bottom + crop, mapBounds.Width, view.Height - crop);
    }

    public static Texture Take(Rect area)
    {
        var camera = new Camera
        {
            IsMain = false,
            HalfHeight = area.Height / 2,
            Background = Camera.Main.Background,
            Filter = renderer => !IsOnScreenCanvas(renderer.Node),
        };
        new Node("SnapshotCamera").With(camera).Position = area.Center;
        var pixels = Vector2.Round(area.Size * PixelsPerUnit);
        return camera.Render((int)pixels.X, (int)pixels.Y);
    }

    static bool IsOnScreenCanvas(Node node)
    {
        Canvas? outermost = null;
        for (var each = node; each != null; each = each.Parent)
            outermost = each.Get<Canvas>() ?? outermost;

        return outermost is { InWorld: false };
    }
}
