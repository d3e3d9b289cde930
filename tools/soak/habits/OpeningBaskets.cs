namespace Pawlour.Tools;

/// <summary>Opens a basket as soon as it has arrived.</summary>
sealed class OpeningBaskets(Regular regular) : Habit(regular)
{
    public override bool IsDue => IsInCafe && Player.Baskets.Exists(basket => basket.IsOpenable);

    public override void Follow() => Player.OpenBasket();
}
