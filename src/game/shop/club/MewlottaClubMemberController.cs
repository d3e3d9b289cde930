namespace Pawlour.UI;

/// <summary>Opens and closes the club's window, which also opens by itself when a membership ends and can be renewed.</summary>
public sealed class MewlottaClubMemberController() : UISceneController<MewlottaClubMembershipPanel>("MCBInfoUI")
{
    protected override Node BuildLayout() => ClubLayout.Window();

    [Inject]
    void Initialize(MCBManager club, ShopManager shop) => club.OnMCBEnded += () =>
    {
        if (shop.SellsMembership)
            ShowUI();
    };
}
