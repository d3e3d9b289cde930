namespace Pawlour.UI;

/// <summary>A tiled pattern that drifts without end.</summary>
public sealed class ScrollingImage : Component
{
    Vector2 offset;

    /// <summary>In tiles a second.</summary>
    public Vector2 ScrollDirection { get; init; } = new(-1, 1);

    Vector2 Tile => Node.Get<Image>()!.Sprite!.Size;

    /// <summary>A window on the pattern, which reaches a tile beyond it all round.</summary>
    public static RectNode Build(string name, string tile, Color color, Vector2 scrollDirection)
    {
        var pattern = Kit.Image("Pattern", tile).Tinted(color).Set((Image image) => image.Tiled = true);
        var reach = new Insets(-pattern.Width, -pattern.Height);
        return Kit.Patch(name, Color.White)
            .With(new Mask { UsesImage = true, ShowsImage = false })
            .Containing(pattern.Fill(reach).With(new ScrollingImage { ScrollDirection = scrollDirection }));
    }

    /// <summary>Starts the drift over.</summary>
    public void RunScroll() => OffsetTexture(Vector2.Zero);

    /// <param name="tiles">How far the pattern has drifted.</param>
    public void OffsetTexture(Vector2 tiles)
    {
        offset = new Vector2(tiles.X % 1, tiles.Y % 1);
        RectNode.AnchoredPosition = offset * Tile;
    }

    protected override void Update() => OffsetTexture(offset + ScrollDirection * Time.DeltaTime);
}
