/*
 * Draws each piece of furniture in layers: footprint, picture, users, foreground, and dots on a
 * table's corners. Write reads the table and queues a cell for each row in display order; Draw
 * runs when the sheet is saved and has User pose a figure for each interaction point. Positions
 * are in world units around the footprint's centre until one matrix takes them to the sheet.
 */
namespace Pawlour.Tools;

/// <summary>Every row of the furniture table over its footprint, with a cat or a customer wherever one goes to use it.</summary>
sealed class FurnitureSheet : ISheet
{
    const float DotSize = 0.1f;
    const float PoseTime = 0.6f;

    static readonly Color FootprintColor = Color.Hex(0xfbe8c8);
    static readonly Color DotColor = Color.Hex(0x2f6fe0);

    public string Name => "furniture";

    public void Write(string folder)
    {
        var data = MessageJson.Read<DataProvider<FurnitureInfoData>>(Content.ReadText("Data/FurnitureInfoData.json")!)!;
        var sheet = new ContactSheet(cellSize: 200, columns: 8, rowsPerPage: 6) { CellColor = Color.Hex(0xd7ecdf) };
        foreach (var piece in data.Items.OrderBy(piece => piece.DisplayOrder))
            sheet.Add(piece.ID, (list, box) => Draw(piece, list, box));
        sheet.Save(folder, Name);
    }

    static void Draw(FurnitureInfoData piece, DrawList list, Rect box)
    {
        var sprite = Art.Get($"decos/{piece.ID}");
        var footprint = Rect.FromCenter(Vector2.Zero, new Vector2(piece.GridSizeX, piece.GridSizeY) * Floorplan.CellSize);
        var foot = FurnitureBehaviour.FootOffset(piece);
        // Moved by the same foot offset as the foreground further down, so the two pictures stay
        // aligned.
        var picture = Rect.FromCenter(sprite.Bounds.Center + foot, sprite.Bounds.Size);
        var users = FurnitureInteraction.Offsets(piece).Select(point => (Point: point, Skeleton: User(piece, point))).ToList();

        // Users can reach beyond the piece, so their bounds, moved to their points, widen the
        // view.
        var view = users.Aggregate(picture.Union(footprint), (all, user) => all.Union(user.Skeleton.Bounds.Transformed(At(user.Point))));
        // The longer side plus half a floor cell must fit the box; the cap keeps small pieces from
        // being enlarged past their own pixels.
        var scale = MathF.Min(Sprite.PixelsPerUnit, box.Width / (MathF.Max(view.Width, view.Height) + Floorplan.CellSize / 2));
        // Applied from left to right: the view's centre goes to the origin, is scaled there, and
        // then moves to the middle of the box.
        var toSheet = At(-view.Center) * Matrix3x2.CreateScale(scale) * At(box.Center);

        list.Sprite(Art.White, footprint, toSheet, FootprintColor);
        list.Sprite(sprite, picture, toSheet, Color.White);
        foreach (var (point, user) in users)
            user.Draw(list, At(point) * toSheet);

        // The flag alone decides, as the var pattern matches whatever Art returns and only names
        // it. Drawn after the users, so that it covers them.
        if (piece.UsesForegroundRenderer && Art.Get($"decos/{piece.ID}_Foreground") is var front)
            list.Sprite(front, front.Bounds, At(foot) * toSheet, Color.White);

        Vector2[] tableTop = piece.IsTable ? [new(piece.BottomLeftX, piece.BottomLeftY), new(piece.TopRightX, piece.TopRightY)] : [];
        foreach (var corner in tableTop)
            list.Sprite(Art.Disc, Rect.FromCenter(corner, new Vector2(DotSize)), toSheet, DotColor);
    }

    static Skeleton User(FurnitureInfoData piece, Vector2 point)
    {
        // A tag that is not listed here gets a seated customer.
        var (rig, skin, clip) = piece.InteractionTag switch
        {
            FurnitureInteractionType.CatScratch => ("cat", "001", "Int_Scratch_Pole"),
            FurnitureInteractionType.CatInteract => ("cat", "001", "Idle"),
            FurnitureInteractionType.CatSleep_Default or FurnitureInteractionType.CatSleep_Offset => ("cat", "001", "Sleep_A"),
            _ => (CustomerRig.Name, CustomerRig.TemplateSkin, "Chair_Hold"),
        };
        // Users left of the centre are mirrored; one at exactly 0 is not.
        var user = new Skeleton(Rig.Load(rig)) { FlipX = point.X < 0 };
        user.SetSkin(skin);
        user.State.SetAnimation(0, clip, loop: true);
        // Moves the clip on from its first frame, so that the figure is caught in mid-pose.
        user.State.Update(PoseTime);
        return user;
    }

    static Matrix3x2 At(Vector2 point) => Matrix3x2.CreateTranslation(point);
}
