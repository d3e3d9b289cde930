/*
 * Puts furniture into a save, either in storage or standing in the world. Furnish works out how
 * far the café reaches at the save's level, then lays rows of floor pieces, rugs and wall hangings
 * from left to right. Its rows and WithFurniture both end in Stand, which takes the middle of a
 * piece rather than its corner. The level is read when Furnish runs, so it has to be set by an
 * earlier step.
 */
namespace Pawlour.Testing;

public static partial class Saves
{
    const float Aisle = 2 * Floorplan.CellSize;

    /// <summary>Where the front edges of the rows lie, with room to walk between them.</summary>
    static readonly float[] FloorRows = [0.2f, -1.4f, -3];

    extension(Save save)
    {
        /// <summary>Fills every expansion that the save's level has opened, floor and wall.</summary>
        public Save Furnished() => save.With(Furnish);

        // Sets the quantity rather than adding to it, and reuses the item's stack if storage has
        // one.
        public Save Storing(string furnitureID, int quantity = 1) => save.With((world, data) =>
        {
            var storage = world.FurnitureStorageDB;
            var stock = storage.GetByItemID(furnitureID)
                ?? storage.AddInstance(new FurnitureStorageInstance(data.FurnitureDB.GetByID(furnitureID)!));
            stock.Quantity = quantity;
        });

        /// <summary>Stands a piece with the middle of its footprint on a point.</summary>
        public Save WithFurniture(string furnitureID, float x, float y) =>
            save.With((world, data) => Stand(world, data.FurnitureDB.GetByID(furnitureID)!, new Vector2(x, y)));
    }

    static void Furnish(WorldInstance world, DataManager data)
    {
        var level = world.InventoryInstance.Level;
        var steps = data.ExpansionAreaDB.Items.Count(area => area.MapID == MapID.Cafe && area.LevelRequired <= level);
        // The first open area adds no width: three open areas reach two steps past FirstCafeRight,
        // and one leaves the rows no length.
        var end = Floorplan.FirstCafeRight + (steps - 1) * Floorplan.CafeStepWidth;

        var standing = Catalogue(FurnitureType.Normal, FurnitureType.FloorObject, FurnitureType.InteractiveFurniture);
        foreach (var front in FloorRows)
            LayRow(standing, Floorplan.FirstCafeRight, end, front);

        LayRow(Catalogue(FurnitureType.Rug), Floorplan.FirstCafeRight, end, -2.2f);

        var hangings = Catalogue(FurnitureType.Wall);
        // Each window from the second on is paired with the one after it; the last is paired with
        // MaxValue, so there the café's end is the limit.
        foreach (var (window, next) in Floorplan.CafeWindows.Skip(1).Zip([.. Floorplan.CafeWindows.Skip(2), float.MaxValue]))
            LayRow(hangings, window + 1, MathF.Min(next - 1, end), 2.6f);

        Queue<FurnitureInfoData> Catalogue(params FurnitureType[] types) =>
            new(data.FurnitureDB.Items.Where(item => types.Contains(item.FurnitureType)));

        void LayRow(Queue<FurnitureInfoData> catalogue, float left, float right, float bottom)
        {
            left = MathF.Round(left / Floorplan.CellSize) * Floorplan.CellSize;
            // A row stops at the first piece that doesn't fit, which stays at the head of the
            // queue and starts the next row laid from it. The 0.01 absorbs float error in an exact
            // fit.
            while (SizeOf(catalogue.Peek()) is var size && left + size.X <= right + 0.01f)
            {
                var item = catalogue.Dequeue();
                catalogue.Enqueue(item);
                Stand(world, item, new Vector2(left, bottom) + size / 2);
                left += size.X + Aisle;
            }
        }

        static Vector2 SizeOf(FurnitureInfoData item) => new Vector2(item.GridSizeX, item.GridSizeY) * Floorplan.CellSize;
    }

    /// <summary>
    /// The count before the add makes the ID, so the first piece in an empty world is saved-0.
    /// </summary>
    static void Stand(WorldInstance world, FurnitureInfoData item, Vector2 middle) => world.FurnitureInstanceDB.AddInstance(new(item)
    {
        InstanceID = $"saved-{world.FurnitureInstanceDB.Items.Count}",
        PositionX = middle.X,
        PositionY = middle.Y,
        IsInWorld = true,
        IsPlaced = true,
    });
}
