namespace Pawlour.UI;

/// <summary>The menu button of the cat collection, which is alert while a cat can be adopted or levelled up.</summary>
public sealed class CatInventoryButtonDisplay() : AlertingMenuButton(IconSpriteType.CatInventoryNormal, IconSpriteType.CatInventoryAlert,
        IconSpriteType.CatInventoryNormalHighlighted, IconSpriteType.CatInventoryAlertHighlighted)
{
    [Inject] readonly CatInventoryUIController collection = null!;
    [Inject] readonly CatInfoUIController catInfo = null!;
    [Inject] readonly CatManager cats = null!;
    [Inject] readonly HUDUIController hud = null!;

    public override UISceneController UISceneController => collection;

    /// <summary>Asks for the ring on every call, so that it comes back after the collection has called it off.</summary>
    public void SetButtonAlertStatus(bool alert)
    {
        SetAlert(alert, withPaw: true);
        RequestHint(alert && !IsHighlighted);
    }

    protected override void RequestHint(bool show) => hud.ShowCatHint(show);

    protected override void Awake() => cats.OnCatUpgradeStatusChanged += SetButtonAlertStatus;

    protected override void Start() => SetButtonAlertStatus(cats.CatsAreAvailableForUpgrade());

    protected override void OnDestroy() => cats.OnCatUpgradeStatusChanged -= SetButtonAlertStatus;

    protected override void OnClick()
    {
        if (catInfo.IsShowing)
            catInfo.HideUI();
        else
            base.OnClick();
    }
}
