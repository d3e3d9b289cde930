/*
 * Shows the opening whenever an earned or free basket is opened, and holds the event's arguments
 * for as long as its rewards are on show. Those arguments also act as a flag: when the screen has
 * hidden, arguments that are still set mean another basket waits, and the screen is shown again.
 */
namespace Pawlour.UI;

/// <summary>Puts on the opening of every basket, and says when the player has done with it.</summary>
public sealed class DeliveryRewardUIController() : UISceneController<DeliveryRewardUIBehaviour>("DeliveryRewardUI")
{
    [Inject] readonly DeliveryManager deliveries = null!;
    [Inject] readonly TutorialUIController tutorial = null!;

    public event Action? OnRewardPanelClosed;

    public DeliveryEventArgs? CurrentDeliveryEventArgs { get; private set; }
    public DeliveryInstance? CurrentDeliveryReward => CurrentDeliveryEventArgs?.DeliveryInstance;
    public bool RewardsShowing => CurrentDeliveryEventArgs != null;

    public void SetDeliveryArgs(DeliveryEventArgs opened) => CurrentDeliveryEventArgs = opened;

    public void HideRewards()
    {
        if (!IsShowing || IsAnimating)
            return;

        tutorial.Mark(TrackedEvent.TapCloseBasketRewardPanel);
        HideUI();
        // Tells ShowIfOneWaits that nothing is waiting, so the screen stays closed.
        CurrentDeliveryEventArgs = null;
        OnRewardPanelClosed?.Invoke();
    }

    public override bool HandleOnBackButton()
    {
        // Read before hiding, so the key counts as handled even when an animation makes
        // HideRewards do nothing.
        var wasShowing = IsShowing;
        HideRewards();
        return wasShowing;
    }

    protected override Node BuildLayout() => OpeningLayout.Build();

    [Inject]
    void Initialise()
    {
        deliveries.OnEarnedDeliveryOpened += OnOpened;
        deliveries.OnFreeDeliveryOpened += OnOpened;
        OnHidden += (_, _) => ShowIfOneWaits();
    }

    void OnOpened(object? sender, DeliveryEventArgs opened)
    {
        SetDeliveryArgs(opened);
        // Hiding comes first when a basket is already on show; the new arguments then make
        // OnHidden open the screen again.
        if (IsShowing && !IsAnimating)
            HideUI();
        else
            ShowUI();
    }

    /// <summary>A basket opened while another was on show gets a fresh stage.</summary>
    void ShowIfOneWaits()
    {
        if (RewardsShowing)
            ShowUI();
    }
}
