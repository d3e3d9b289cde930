namespace Pawlour.UI;

/// <summary>What the ingredients go into. Once the dish is complete, it is carried over to the customer.</summary>
public class DishHolder : MinigameDraggable
{
    Node Dish => field ??= Node.Child("Dish");

    public virtual void Receive(int ingredient)
    {
        Show(ingredient);
        Dish.KillTweens();
        Dish.LocalScale = new Vector2(1.16f, 0.84f);
        Dish.TweenScale(1, 0.6f).SetEase(Ease.OutElastic);
    }

    /// <summary>The last ingredient has gone in.</summary>
    public virtual void Finish() { }

    /// <summary>Drops the ingredient's topping into place.</summary>
    protected virtual void Show(int ingredient)
    {
        var topping = (RectNode)Node.Child($"Topping{ingredient}");
        topping.SetActive(true);
        topping.At(0, 36).TweenAnchoredMoveY(0, 0.35f).SetEase(Ease.OutBounce);
    }

    protected override void Drop()
    {
        var game = Node.FindInParents<ServeCustomerMinigame>()!;
        if (IsOver((RectNode)game.Node.Child("ServingArea")))
            game.ServeCustomer();
    }
}
