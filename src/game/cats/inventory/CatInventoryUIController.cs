namespace Pawlour.UI;

/// <summary>Opens and closes the cat collection, which takes an open cat's page with it.</summary>
public sealed class CatInventoryUIController : UISceneController<CatInventoryUIBehaviour>
{
    [Inject] readonly CatInfoUIController catInfo = null!;

    public CatInventoryUIController() : base("CatInventoryUI") => ShouldKeepUILoadedWhenHiding = true;

    public override void HideUI(Action? onUnloaded = null)
    {
        catInfo.Dismiss();
        base.HideUI(onUnloaded);
    }

    public void RefreshCards() => OpenPanel?.RefreshCatInventoryCards();

    protected override Node BuildLayout() => CatInventoryLayout.Build();
}
