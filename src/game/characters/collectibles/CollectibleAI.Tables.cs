/*
 * Settles hearts pickups on a nearby table or on the floor, and keeps them there when the
 * furniture changes. Land runs as the last leg of Float: it chooses a place, drifts there and
 * clears FreshThisSession, from which point FollowTable may move the pickup. The choice lives in
 * Record as a table ID, NoTable and an offset, so the same spot can be found again later.
 */
namespace Pawlour.AI;

public sealed partial class CollectibleAI
{
    const float TableReach = 6;
    const float DropToFloor = 2.5f;
    const float DropFromLostTable = 1;
    const float LowestViewportHeight = 0.2f;
    const float LowestViewportHeightInTutorial = 0.32f;

    [Inject] readonly TutorialUIController tutorial = null!;

    /// <summary>Puts a note back on its table after the furniture has been moved, or finds it another.</summary>
    public void FollowTable()
    {
        if (Record is not { Currency: Currency.Hearts, FreshThisSession: false } || IsCollected)
            return;

        // Read before ChooseTable overwrites NoTable. A pickup that was already on the floor and
        // finds no table stays put instead of sinking further each time.
        var wasOnTable = !Record.NoTable;
        var table = GetTableFromID() ?? ChooseTable();
        if (table is not null)
            Node.Position = PlaceOn(table);
        else if (wasOnTable)
            Node.Position = AboveTheDock(Node.Position - new Vector2(0, DropFromLostTable));

        RestOn(table);
    }

    IEnumerator Land()
    {
        // It comes down at the depth where it will lie, so behind a guest who stands nearer than its table, not over them.
        var table = ChooseTable();
        RestOn(table);
        yield return DriftTo(AboveTheDock(table is null ? Node.Position - new Vector2(0, DropToFloor) : PlaceOn(table)));
        Record.FreshThisSession = false;
        // The table is looked up afresh, since it may have gone or changed its drawing order
        // during the drift.
        RestOn(GetTableFromID());
    }

    FurnitureBehaviour? GetTableFromID() => Record.TableToSitOnID == ""
        ? null
        : world.WorldInstance.FurnitureInstanceDB.GetByUniqueID(Record.TableToSitOnID)?.Behaviour as FurnitureBehaviour;

    /// <summary>Picks a spot on the nearest table within reach, or else the floor.</summary>
    FurnitureBehaviour? ChooseTable()
    {
        var table = world.GetAllFurnitureInWorld().Select(piece => piece.Behaviour).OfType<FurnitureBehaviour>()
            .Where(piece => piece.Info is { FurnitureType: FurnitureType.Normal, IsTable: true } && DistanceTo(piece) < TableReach)
            .MinBy(DistanceTo);
        // With no table in reach MinBy gives null, and the old offsets stay in the record unused.
        Record.NoTable = table is null;
        Record.TableToSitOnID = table?.Instance.InstanceID ?? "";
        if (table is { Info: var top })
        {
            Record.offsetOnTableX = Rng.Range(top.BottomLeftX, top.TopRightX);
            Record.offsetOnTableY = Rng.Range(top.BottomLeftY, top.TopRightY);
        }

        return table;
    }

    float DistanceTo(FurnitureBehaviour piece) => Vector2.Distance(piece.Node.Position, Node.Position);

    Vector2 PlaceOn(FurnitureBehaviour table) => table.Node.Position + new Vector2(Record.offsetOnTableX, Record.offsetOnTableY);

    /// <summary>
    /// Draws the pickup one step over its table, so order 7 gives 8, and copies the result to the
    /// record.
    /// </summary>
    void RestOn(FurnitureBehaviour? table)
    {
        (pickup.Icon.Layer, pickup.Icon.Order) = table is null
            ? (SortingLayer.FloorObject, 0)
            : (table.Renderer.Layer, table.Renderer.Order + 1);
        (Record.SortingLayer, Record.SortingOrder) = (pickup.Icon.Layer.ToString(), pickup.Icon.Order);
    }

    /// <summary>
    /// Raises a point that is too low on the screen and leaves X alone.
    /// </summary>
    Vector2 AboveTheDock(Vector2 point)
    {
        var lowest = tutorial.GetTutorialGoalInstance() is null ? LowestViewportHeight : LowestViewportHeightInTutorial;
        return point with { Y = MathF.Max(point.Y, Camera.Main.ViewportToWorld(new Vector2(0, lowest)).Y) };
    }
}
