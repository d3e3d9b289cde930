namespace Pawlour.Tools;

/// <summary>Every row of the furniture table over its footprint, with a dot wherever a cat or a customer goes to use it.</summary>
sealed class FurnitureSheet : ISheet
{
    const float GridCell = 0.4f;
    const float DotSize = 0.1f;

    static readonly Color FootprintColor = Color.Hex(0xfbe8c8);
    static readonly Color DotColor = Color.Hex(0x2f6fe0);

    public string Name => "furniture";

    public void Write(string folder)
    {
        var sheet = new ContactSheet(cellSize: 200, columns: 8, rowsPerPage: 6) { CellColor = Color.Hex(0xd7ecdf) };
        foreach (var piece in new ContentSet(ContentSet.Checkout)["FurnitureInfoData"])
            sheet.Add(piece.Id, (list, box) => Draw(piece, list, box));
        sheet.Save(folder, Name);
    }

    static void Draw(Row piece, DrawList list, Rect box)
    {
        var sprite = Art.Get($"decos/{piece.Id}");
        var footprint = Rect.FromCenter(Vector2.Zero, Pair(piece, "GridSize") * GridCell);
        var foot = new Vector2(0, footprint.Y + GridCell / 8);
        var offset = Pair(piece, "RendererOffset");

        // A moving piece's offset places its rig, so it already includes the drop to the foot.
        var origin = piece.Is("FurnitureType", FurnitureType.InteractiveFurniture) ? offset : foot + offset;
        var picture = Rect.FromCenter(sprite.Bounds.Center + origin, sprite.Bounds.Size);
        var view = picture.Union(footprint).Grown(GridCell / 2);
        var scale = MathF.Min(Sprite.PixelsPerUnit, box.Width / MathF.Max(view.Width, view.Height));
        var toSheet = Matrix3x2.CreateTranslation(-view.Center) * Matrix3x2.CreateScale(scale)
            * Matrix3x2.CreateTranslation(box.Center);

        list.Sprite(Art.White, footprint, toSheet, FootprintColor);
        list.Sprite(sprite, picture, toSheet, Color.White);
        foreach (var point in Points(piece))
            list.Sprite(Art.Disc, Rect.FromCenter(point, new Vector2(DotSize)), toSheet, DotColor);
    }

    static Vector2[] Points(Row piece)
    {
        if (piece.Flag("IsTable"))
            return [Pair(piece, "BottomLeft"), Pair(piece, "TopRight")];

        var point = Pair(piece, "InteractionPointOffset");
        return (FurnitureInteractionType)piece.Int("InteractionTag") switch
        {
            FurnitureInteractionType.None => [],
            FurnitureInteractionType.CatScratch or FurnitureInteractionType.CustomerSit_Double =>
                [point, point with { X = -point.X }],
            FurnitureInteractionType.CatSleep_Default => [point - 0.15f * Vector2.UnitY],
            FurnitureInteractionType.CustomerSit => [point - 0.57f * Vector2.UnitY],
            FurnitureInteractionType.CustomerSit_Short => [point - 0.48f * Vector2.UnitY],
            FurnitureInteractionType.CustomerSit_Tall => [point - 0.73f * Vector2.UnitY],
            _ => [point],
        };
    }

    static Vector2 Pair(Row piece, string column) => new((float)piece.Number(column + "X"), (float)piece.Number(column + "Y"));
}
