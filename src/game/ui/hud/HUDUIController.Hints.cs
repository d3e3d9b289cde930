namespace Pawlour.UI;

// The rings that draw a new player's eye to a menu button.
public sealed partial class HUDUIController
{
    const float RefreshPeriod = 1;
    const float LearnerDelay = 1;
    const float LearnsCafeUntil = 3;
    const float LearnsLoungeUntil = 9.5f;

    readonly HintRequest catHint = new(Delay: 5, LearnsCafeUntil, LastLevel: 3);
    readonly HintRequest closeHint = new(Delay: 2.5f, LearnsCafeUntil, LastLevel: 3);
    readonly HintRequest deliveryHint = new(Delay: 10, LearnsCafeUntil, LastLevel: 7);
    readonly HintRequest furnitureHint = new(LearnerDelay, LearnsCafeUntil, LastLevel: int.MaxValue);
    readonly HintRequest stationHint = new(Delay: 5, LearnsLoungeUntil, LastLevel: 9);
    readonly HintRequest luckyCatHint = new(Delay: 10, LearnsLoungeUntil, LastLevel: 10);

    SortingLayer? pendingHintLayer;
    float timeSinceUpdate;

    HUDUIBehaviour? StillPanel => IsAnimating ? null : Panel;

    public void ShowCatHint(bool show) => Request(catHint, show);

    public void ShowCloseHint(bool show) => Request(closeHint, show);

    public void ShowDeliveryHint(bool show) => Request(deliveryHint, show);

    public void ShowFurnitureHint(bool show) => Request(furnitureHint, show);

    public void ShowStationHint(bool show) => Request(stationHint, show);

    public void ShowLuckyCatHint(bool show) => Request(luckyCatHint, show);

    public void SetCircleHintSortingLayer(SortingLayer layer)
    {
        pendingHintLayer = StillPanel == null ? layer : null;
        StillPanel?.SetCircleHintSortingLayer(layer, includeFurniture: false);
    }

    /// <summary>A layer that was asked for while the HUD could not take it.</summary>
    public SortingLayer? TakePendingHintLayer()
    {
        var layer = pendingHintLayer;
        pendingHintLayer = null;
        return layer;
    }

    public void Tick()
    {
        timeSinceUpdate += Time.DeltaTime;
        if (timeSinceUpdate < RefreshPeriod)
            return;

        RefreshHints(timeSinceUpdate);
        timeSinceUpdate = 0;
    }

    public void RefreshHints(float deltaTime)
    {
        // Two requests share the ring on the cats' button, which stops only when neither wants it.
        var catRing = StillPanel?.CatInventoryCircleHint;
        var (catIsDue, closeIsDue) = (IsDue(catHint, deltaTime), IsDue(closeHint, deltaTime));
        if ((catIsDue || closeIsDue) && catRing != null)
        {
            SetCircleHintSortingLayer(SortingLayer.UI);
            catRing.StartPulse();
        }
        else if (!IsLive(catHint) && !IsLive(closeHint))
        {
            catRing?.Stop();
        }

        Refresh(deliveryHint, StillPanel?.DeliveryCircleHint, deltaTime);
        Refresh(furnitureHint, StillPanel?.FurnitureCircleHint, deltaTime);
        Refresh(stationHint, StillPanel?.StationCircleHint, deltaTime);
        Refresh(luckyCatHint, StillPanel?.LuckyCatCircleHint, deltaTime);
    }

    void Request(HintRequest request, bool show)
    {
        (request.IsWanted, request.Waited) = (show, 0);
        RefreshHints(0);
    }

    void Refresh(HintRequest request, SoftGuidanceHint? ring, float deltaTime)
    {
        if (IsDue(request, deltaTime))
            ring?.StartPulse();
        else if (!IsLive(request))
            ring?.Stop();
    }

    /// <summary>
    /// Whether a ring may go on pulsing. A player past its last level never sees it, so one that was pulsing as they
    /// levelled up stops then, rather than going on until the request is withdrawn or the game is opened again.
    /// </summary>
    bool IsLive(HintRequest request) => request.IsWanted && !IsOutgrown(request);

    bool IsOutgrown(HintRequest request) => world.GetInventory().Level > request.LastLevel;

    /// <summary>Lets a request wait a little longer, and says whether its ring should now pulse.</summary>
    bool IsDue(HintRequest request, float deltaTime)
    {
        if (!request.IsWanted)
            return false;

        request.Waited += deltaTime;
        var delay = inventory.GetPlayerLevel() < request.LearnsUntil ? LearnerDelay : request.Delay;
        return request.Waited >= delay && !IsOutgrown(request);
    }

    /// <param name="Delay">How long a player who knows the way is left to find it alone.</param>
    /// <param name="LearnsUntil">Below this level the ring comes almost at once.</param>
    /// <param name="LastLevel">Above this level it never comes.</param>
    sealed record HintRequest(float Delay, float LearnsUntil, int LastLevel)
    {
        public bool IsWanted { get; set; }
        public float Waited { get; set; }
    }
}
