namespace Pawlour.UI;

/// <summary>Opens and closes a pop-up offer.</summary>
public sealed class PopupPackController() : UISceneController<PopupPackPanel>("PopupPackUI")
{
    /// <summary>While one offer shows, another is not opened over it.</summary>
    public void ShowPopupPack(TimedShopPackInstance offer) => ShowUI(() => Panel!.SetPackInfo(offer));

    protected override Node BuildLayout() => PopupPackLayout.Build();
}
