namespace Pawlour.UI;

/// <summary>The order card: a picture of each ingredient, ticked off as it goes in.</summary>
public class MGOrder : Component
{
    const int Columns = 2;
    const float IconSize = 88;
    const float TickedAlpha = 0.3f;

    readonly Dictionary<int, Image> icons = [];

    /// <summary>The ingredients that are still missing.</summary>
    public List<int> Needs { get; } = [];

    protected Node CustomerPicture => Node.FindInParents<ServeCustomerMinigame>()!.Node.Child("Customer");

    public void AddIngredient(int ingredient, Sprite? sprite)
    {
        var icon = Kit.Icon("Ingredient", null, IconSize).Containing(Kit.Icon("Tick", "icons/tick", 60).Inactive());
        icons[ingredient] = Node.AddChild(icon).Get<Image>()!;
        icons[ingredient].Sprite = sprite;
        Needs.Add(ingredient);

        // Two to a row, with an odd one out in the middle.
        var rows = (Needs.Count + Columns - 1) / Columns;
        foreach (var (index, need) in Needs.Index())
        {
            var (row, column) = Math.DivRem(index, Columns);
            var inRow = Math.Min(Columns, Needs.Count - row * Columns);
            icons[need].Node.At((column - (inRow - 1) / 2f) * IconSize, ((rows - 1) / 2f - row) * IconSize - 6);
        }
    }

    /// <summary>Answers whether the ingredient was still missing.</summary>
    public bool CheckOffNeeds(int need)
    {
        if (!Needs.Remove(need))
            return false;

        icons[need].Alpha = TickedAlpha;
        var tick = icons[need].Node.Child("Tick");
        tick.SetActive(true);
        tick.Scaled(0).TweenScale(1, 0.3f).SetEase(Ease.OutBack);
        return true;
    }

    public virtual void AnimateIn() => Tween.Sequence(this)
        .Append(Node.Turned(15).TweenLocalMoveX(0, 0.25f).SetEase(Ease.InOutSine))
        .Append(Node.TweenRotate(-10, 0.1f).SetEase(Ease.InOutSine))
        .Append(Node.TweenRotate(5, 0.1f).SetEase(Ease.InOutSine))
        .Append(Node.TweenRotate(0, 0.1f).SetEase(Ease.InOutSine));

    public virtual void AnimateOut() => SlideAway(-200);

    /// <summary>Drops behind the counter, and the customer steps up to the middle.</summary>
    protected void SlideAway(float y) => Tween.Sequence(this)
        .Append(Node.TweenLocalMoveY(Node.LocalPosition.Y + 10, 0.15f).SetEase(Ease.InOutSine))
        .Append(Node.TweenLocalMoveY(y, 0.25f).SetEase(Ease.InOutSine))
        .Append(CustomerPicture.TweenLocalMove(new Vector2(0, 32), 0.25f).SetEase(Ease.InOutSine));
}
