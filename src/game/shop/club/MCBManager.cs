namespace Pawlour.Managers;

// Pending: only what the save and the economy call.
/// <summary>Runs the club membership.</summary>
public sealed class MCBManager
{
    public void AppendDaysToMCB(int days)
    {
    }

    public event Action<MCBState>? OnMCBStatusChanged { add { } remove { } }

    public event Action<List<ItemInfoInstance>>? OnCurrencyRewardStatusUpdated { add { } remove { } }

    public bool DailyCurrencyIsAvailable() => false;

    [Inject] readonly WorldManager world = null!;

    public bool IsPlayerMCB() => world.GetIsPlayerMCB();
}
