namespace Pawlour.UI;

/// <summary>The menu button of the hub, which is alert while goals are new or ready to collect.</summary>
public sealed class ToDoButtonDisplay() : AlertingMenuButton(IconSpriteType.ToDoIconNormal, IconSpriteType.ToDoIconAlert,
        IconSpriteType.ToDoIconNormalHighlighted, IconSpriteType.ToDoIconAlertHighlighted)
{
    const int FirstAlertLevel = 3;

    [Inject] readonly HubUIController hub = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly GoalManager goals = null!;

    /// <summary>Keeps the alert on until the player has looked at the new goals.</summary>
    public bool FirstTimeClicked { get; set; }

    public override UISceneController UISceneController => hub;

    /// <param name="forced">Whether to do without the paw.</param>
    public void SetButtonAlertStatus(bool alert, bool forced = false)
    {
        if (world.GetInventory().Level >= FirstAlertLevel)
            SetAlert(alert || FirstTimeClicked, withPaw: !forced);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetButtonAlertStatus(goals.CheckGoalsReady());
    }

    protected override void OnClick()
    {
        if (hub.IsAnimating)
            return;

        base.OnClick();
        ShowIcon(CurrentIcon);
        if (FirstTimeClicked)
        {
            FirstTimeClicked = false;
            SetButtonAlertStatus(false, forced: true);
        }
    }
}
