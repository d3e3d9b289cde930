namespace Pawlour.Testing;

public sealed partial class Player
{
    /// <summary>The part of the screen where a dropped piece is put away.</summary>
    public static Vector2 StorageStrip => Camera.Main.ScreenToWorld(new Vector2(Screen.Width / 2f, Screen.Height * 0.07f));

    public int Stored(string furnitureID) => Get<WorldManager>().GetFurnitureQuantityStoredForID(furnitureID);

    public List<FurnitureBehaviour> Furniture(string id) => FindAll<FurnitureBehaviour>().FindAll(piece => piece.Info.ID == id);

    public void StartDecorating()
    {
        Tap("FurnitureButton");
        WaitUntil(() => Get<FurnitureModeUIController>() is { IsShowing: true, IsAnimating: false });
    }

    /// <summary>Finds a card by its tab and the wheel, and pulls it up out of the tray. The pointer stays down.</summary>
    public void PullFurnitureCard(string furnitureID)
    {
        var card = Find<FurnitureCard>(card => card.ReferencedFurnitureData.ID == furnitureID);
        Tap($"{card.Tab}Tab");
        Wait(0.3f);
        WaitUntil(() =>
        {
            var isInView = card.Node.Position.X < Camera.Main.View.Max.X - 0.5f;
            if (!isInView)
                Wheel(new Vector2(Camera.Main.View.Center.X, card.Node.Position.Y), -0.25f);

            return isInView;
        });
        WaitUntil(() => !Get<FurnitureModeUIController>().Panel!.Contents.IsMovingOrDragging);

        var start = card.Node.Position;
        PressAt(start);
        MoveTo(start + new Vector2(0, 1.8f));
    }

    /// <summary>Pulls a card out of the tray and lets go of what comes out.</summary>
    public void DropFurniture(string furnitureID, Vector2 worldPoint)
    {
        PullFurnitureCard(furnitureID);
        MoveTo(worldPoint);
        Release();
    }

    /// <summary>Selects a piece and takes it in hand. The pointer stays down.</summary>
    public void Lift(FurnitureBehaviour piece)
    {
        Tap(piece);
        var grip = Reach(piece.Node);
        PressAt(grip);
        MoveTo(grip + new Vector2(0, 0.3f));
    }
}
