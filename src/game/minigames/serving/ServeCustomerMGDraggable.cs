/*
 * Offers its ingredient to the game when dropped on the dish, and is used up if accepted where its
 * place has crumbs to show.
 */
namespace Pawlour.UI;

/// <summary>An ingredient on the counter.</summary>
public sealed class ServeCustomerMGDraggable(int ingredient) : MinigameDraggable
{
    public Sprite? Sprite => Node.Get<Image>()!.Sprite;

    protected override void Drop()
    {
        var game = Node.FindInParents<ServeCustomerMinigame>()!;
        // The order of the tests matters: AddIngredient changes the game, so it must run after the
        // hit test. Without an EmptyBowl the item stays usable, even when accepted.
        if (!IsOver(game.Holder.RectNode) || !game.AddIngredient(ingredient) || Node.Parent!.FindDeep("EmptyBowl") is not { } crumbs)
            return;

        crumbs.SetActive(true);
        Node.Get<Image>()!.Enabled = Enabled = false;
    }
}
