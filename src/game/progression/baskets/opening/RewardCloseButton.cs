namespace Pawlour.UI;

/// <summary>Ends a basket's opening.</summary>
public sealed class RewardCloseButton : ButtonAction
{
    /// <summary>Below this level the rack is closed too, since the tutorial's next step is out in the café.</summary>
    const float LevelToStayInMenus = 3;

    [Inject] readonly MenuManager menus = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly DeliveryRewardUIController rewards = null!;

    protected override void OnClick()
    {
        if (inventory.GetPlayerLevel() < LevelToStayInMenus)
            menus.DeselectAllButtons();
        rewards.HideRewards();
    }
}
