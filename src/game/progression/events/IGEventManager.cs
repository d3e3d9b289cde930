namespace Pawlour.Managers;

// Pending: only what its callers need so far.
/// <summary>Runs the timed in-game events.</summary>
public sealed class IGEventManager : ITickable
{
    [Inject] readonly WorldManager world = null!;

    public bool EventIsActive => ActiveIGEvent is not null;

    public IGEventData? ActiveIGEvent { get; private set; }

    public int CurrentEventCurrencyQuantity => world.GetIGEventStatus().CurrentEventCurrencyQuantity;

    public void AddEventCurrency(int amount) => world.GetIGEventStatus().CurrentEventCurrencyQuantity += amount;

    public float GetModifierForCurrency(Currency currency) => 1;

    public bool CanPlayerReceiveReward(int rewardIndex) => false;

    public void MarkRewardClaimed(int rewardIndex, string rewardItemID)
    {
    }

    public void HandlePlayerClaimedReward()
    {
    }

    public void Tick()
    {
    }

    public event Action<bool>? OnEventStatusUpdated { add { } remove { } }

    public IGEventState GetEventState() => IGEventState.NoEvent;

    public event Action<IGEventData>? OnEventFinished { add { } remove { } }

    public bool UnclaimedEventRewardsPaidOut { get; set; }

    public bool HasPlayerClaimedReward(int rewardIndex) => false;

    public int GetMinimumEventCurrencyGainForSC(float amountOfSC) => (int)amountOfSC;
}
