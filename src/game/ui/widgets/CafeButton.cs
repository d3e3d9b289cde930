namespace Pawlour.UI;

/// <summary>
/// The way back down from the lounge, always in reach: the lounge's door is easily taken for a picture, and it is out
/// of sight once the room is panned.
/// </summary>
public sealed class CafeButton : ButtonAction, IMapContextSwitchable
{
    [Inject] readonly MapContextManager maps = null!;
    [Inject] readonly StationManager stations = null!;

    public void OnMapContextSwitchLoadingScreenShown(MapID target) => Node.SetActive(target == MapID.Lounge);

    protected override void OnClick()
    {
        if (stations.IsCatLoungeUnlocked() && maps.CurrentMapContext == MapID.Lounge && !maps.IsMapContextTransitionInProgress())
            maps.RequestContextSwitch(MapID.Cafe);
    }

    [Inject]
    void FollowMaps(MapContextSwitchableManager switchables)
    {
        switchables.RegisterForMapContextSwitching(this);
        WhenDestroyed(() => switchables.DeregisterForMapContextSwitching(this));
    }
}
