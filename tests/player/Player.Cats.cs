namespace Pawlour.Testing;

public sealed partial class Player
{
    const int MostWheelTurns = 100;

    /// <summary>The cats on offer in the tray, from left to right.</summary>
    public List<CatCard> CatCards => [.. FindAll<CatCard>().OrderBy(card => card.Node.Position.X)];

    public CatBehaviour Cat(string id) => Find<CatBehaviour>(cat => cat.Cat.ItemID == id);

    public void WaitForCatTray() => WaitUntil(() => Get<CatSelectionUIController>() is { IsShowing: true, IsAnimating: false });

    /// <summary>Pulls a card up out of the tray, by default the first, and keeps hold of the cat that comes out.</summary>
    public CatBehaviour PullOutCat(string? id = null)
    {
        WaitForCatTray();
        var card = CatCards.Find(card => id is null || card.Cat.ItemID == id)
            ?? throw new PlayException($"The tray does not offer {id ?? "a cat"}.");
        for (var turns = 0; turns < MostWheelTurns && AimAt(card.Node) is null; turns++)
        {
            var middle = card.Node.Position with { X = Camera.Main.View.Center.X };
            Wheel(middle, notches: MathF.Sign(middle.X - card.Node.Position.X));
            Wait(0.2f);
        }

        var grip = Reach(card.Node);
        PressAt(grip);
        MoveTo(grip + new Vector2(0, 2));
        return Find<CatBehaviour>(cat => cat.IsDragging);
    }
}
