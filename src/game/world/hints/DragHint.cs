/*
 * Stands on a tray card and turns its pointer towards the place the card should go. Showing it
 * tries the room first, for the furniture tray, then the selected customer, for the cat tray; if
 * neither has a card and a goal, the hint stays hidden. Aiming happens only in SetDisplayWidget,
 * not each frame.
 */
namespace Pawlour.Behaviours;

/// <summary>Points from the first card of the open tray to where it should be dragged.</summary>
public sealed class DragHint : BehaviourWidget
{
    // The pointer is drawn aiming up and to the left.
    const float StraightUp = -45;

    /// <summary>
    /// Up and to the left is 135 degrees, so a turn of -45 gives 90, straight up.
    /// </summary>
    static readonly Vector2 DrawnDirection = new(-1, 1);

    [Inject] readonly WorldManager world = null!;
    [Inject] readonly ItemSelectionScrollViewManager trays = null!;
    [Inject] readonly CatSelectionUIController catTray = null!;
    [Inject] readonly FurnitureModeUIController furnitureTray = null!;

    Node? target;

    public override void SetDisplayWidget(bool active) => Node.SetActive(active && (TryAimAtTheRoom() || TryAimAtTheCustomer()));

    bool TryAimAtTheRoom()
    {
        if (!trays.IsFurnitureScrollViewOpen() || !TryStandOn(furnitureTray.Panel?.SuggestedCard))
            return false;

        Aim(StraightUp, withCaption: false);
        return true;
    }

    bool TryAimAtTheCustomer()
    {
        if (trays.IsFurnitureScrollViewOpen() || !TryStandOn(catTray.OpenPanel?.Cards.FirstOrDefault(card => card.Node.IsActive)))
            return false;

        // With no customer selected, the last target is kept for as long as its node exists.
        target = world.GetAllCustomers().LastOrDefault(customer => customer.Behaviour is { IsDestroyed: false, IsSelected: true })
            ?.Behaviour?.Node ?? target;
        if (!target.Exists())
            return false;

        // Measured from the card, so TryStandOn must have moved the node already. A customer
        // directly to the right gives a cosine of about -0.71, hence a turn of -135 degrees. The
        // clamp keeps rounding from pushing Acos out of range into NaN.
        var cosine = Vector2.Dot(DrawnDirection.Normalized(), (target.Position - Node.Position).Normalized());
        Aim(-MathF.Acos(Math.Clamp(cosine, -1, 1)) * Maths.RadiansToDegrees, withCaption: world.GetAllCats().Count <= 1);
        return true;
    }

    bool TryStandOn(ScrollRectCard? card)
    {
        if (card == null)
            return false;

        Node.Position = card.RectNode.WorldRect.Center;
        return true;
    }

    void Aim(float degrees, bool withCaption)
    {
        Node.Child("Pointer").LocalRotation = degrees;
        Node.Child("Caption").SetActive(withCaption);
    }
}
