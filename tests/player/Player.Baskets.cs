namespace Pawlour.Testing;

public sealed partial class Player
{
    public List<DeliveryInstance> Baskets => Get<DeliveryManager>().EarnedDeliveries;

    public void OpenRack()
    {
        var rack = Get<DeliveryMenuUIController>();
        if (!rack.IsShowing)
            Tap("DeliveryButton");
        WaitUntil(() => rack is { IsShowing: true, IsAnimating: false });
    }

    /// <summary>Turns over the first waiting card and starts its basket. The rack stays open.</summary>
    public DeliverySlot StartBasket()
    {
        OpenRack();
        var card = Find<DeliverySlot>(card => card.IsWaiting);
        if (!card.IsTurnedOver)
            Tap(card);
        Tap(card.Node.Child("StartDeliveryButton"));
        return card;
    }

    /// <summary>Waits at the rack for a basket to be ready, and unpacks it.</summary>
    public void OpenBasket(float patience = 90)
    {
        OpenRack();
        Tap(Find<DeliverySlot>(card => card.DeliveryInstance.IsOpenable, patience));
        UnpackBasket();
    }

    public void SwipeBasketOpen()
    {
        Find<RewardBasket>();
        var start = Camera.Main.View.Center - new Vector2(0, 2.5f);
        Drag(start, start + new Vector2(0, 2));
    }

    /// <summary>Taps each revealed card away, and stops at the summary.</summary>
    public void TapThroughCards()
    {
        while (!IsShown("DeliveryRewardUI/Summary"))
        {
            if (FindAll<RewardBasket>() is [{ IsOpen: false }] || !Get<DeliveryRewardUIController>().IsShowing)
                throw new PlayException("No basket has been swiped open.");

            TapAt(Camera.Main.View.Center);
            Wait(0.2f);
        }

        WaitUntil(() => IsShown("DeliveryRewardUI/Close") || IsShown("DeclineButton"));
    }

    /// <summary>Sees a basket's opening through from the swipe to the close, declining any video.</summary>
    public void UnpackBasket()
    {
        SwipeBasketOpen();
        TapThroughCards();
        Tap(IsShown("DeclineButton") ? "DeclineButton" : "DeliveryRewardUI/Close");
        WaitUntil(() => !Get<DeliveryRewardUIController>().IsShowing);
    }

    string? FollowBaskets()
    {
        if (Get<DeliveryRewardUIController>().IsShowing)
        {
            if (FindAll<RewardBasket>() is not [{ IsOpen: false }])
                return TryTap("DeclineButton") ?? TryTap("DeliveryRewardUI/Close") ?? TryTap("DeliveryRewardUI/Surface") ?? "watched";

            if (IsShown("SwipeUpToOpen"))
                SwipeBasketOpen();
            return "unwrapped a basket";
        }

        return TryTap("DeliverySlot/TapToCollect") ?? TryTap("StartDeliveryButton") ?? TryTap("DeliverySlot/TapToConfirm");
    }
}
