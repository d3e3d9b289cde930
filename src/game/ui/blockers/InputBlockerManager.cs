namespace Pawlour.Managers;

/// <summary>Keeps the rest of the game from reacting while something has the player's attention.</summary>
public sealed class InputBlockerManager
{
    const int BaseOrder = 10000;

    [Inject] readonly InputBlockerController controller = null!;

    readonly List<string> unblockedNames = [];
    readonly List<InputBlocker> windows = [];
    readonly SharedLayer all = new(SortingLayer.FrontOfEverything);
    readonly SharedLayer hud = new(SortingLayer.UI);
    readonly SharedLayer world = new(SortingLayer.FrontEffects);

    /// <summary>Whether buttons ignore the pointer, bar those with unblocked names.</summary>
    public bool UIBlocked => hud.Users > 0;

    /// <summary>Whether any layer at all is up.</summary>
    public bool IsBlocking => all.Users + hud.Users + world.Users + windows.Count > 0;

    /// <summary>Whether a window is up that rewards must not fly across.</summary>
    public bool HoldsRewardFlights => windows.Exists(window => window.Owner is { HoldsRewardFlights: true });

    InputBlocker? TopWindow => windows is [.., var top] && top.Exists() ? top : null;

    public void AddObjectToUnblockedList(string name) => unblockedNames.Add(name);

    public void RemoveObjectFromUnblockedList(string name) => unblockedNames.Remove(name);

    public bool IsUnblocked(string name) => unblockedNames.Contains(name);

    /// <param name="layer">What to cover.</param>
    /// <param name="fade">Whether there is a dimming picture at all.</param>
    /// <param name="tapToClose">Whether a tap on the layer calls <paramref name="handle"/>.</param>
    /// <param name="handle">The owner's way to close.</param>
    /// <param name="visible">Whether the dimming picture shows.</param>
    /// <param name="parent">For a stacked window: what to put away while another is on top of it.</param>
    /// <param name="owner">For a stacked window: who will ask for this very layer to be taken away.</param>
    public void CreateBlockingLayer(
        BlockerLayer layer,
        bool fade = true,
        bool tapToClose = false,
        Action? handle = null,
        bool visible = true,
        Node? parent = null,
        UIBehaviour? owner = null)
    {
        if (layer == BlockerLayer.HUDandWorld)
        {
            var order = TopWindow?.BlockerCanvas.Order + 1 ?? BaseOrder;
            TopWindow?.SetShown(false);
            windows.Add(controller.CreateInputBlocker(SortingLayer.UI, order, true, fade, tapToClose, handle, visible, parent));
            windows[^1].Owner = owner;
            return;
        }

        if (Shared(layer) is not { } shared || shared.Users++ > 0)
            return;

        // Two dims on top of each other would be too dark; a layer with no dim at all leaves the window in view.
        if (shared == all && fade)
            TopWindow?.Node.SetActive(false);

        if (shared.Blocker is { Node.IsDoomed: false, IsDestroyed: false } fading)
        {
            fading.Configure(tapToClose, handle, visible);
            fading.StopKillingBlocker();
            fading.FadePanel(fade);
        }
        else
        {
            shared.Blocker = controller.CreateInputBlocker(
                shared.Sorting, BaseOrder, blockAllBehind: shared != hud, fade, tapToClose, handle, visible, parent: null);
        }
    }

    /// <summary>Takes away a layer: of the stacked ones the owner's, even from under another, or else the top.</summary>
    public void RemoveBlockingLayer(BlockerLayer layer, float animationDuration = InputBlocker.FadeTime, UIBehaviour? owner = null)
    {
        if (layer == BlockerLayer.HUDandWorld && windows.Count > 0)
            RemoveWindow(windows.FindLast(window => window.Owner == owner) ?? windows[^1], animationDuration);

        if (Shared(layer) is not { Users: > 0 } shared || --shared.Users > 0)
            return;

        shared.Blocker!.Kill(animationDuration);
        if (shared == all && TopWindow is { } window)
        {
            window.Node.SetActive(true);
            window.FadePanel(true);
        }
    }

    void RemoveWindow(InputBlocker window, float animationDuration)
    {
        var wasOnTop = window == windows[^1];
        windows.Remove(window);
        window.Node.SetActive(wasOnTop);
        window.Kill(animationDuration);
        if (wasOnTop)
            TopWindow?.SetShown(true);
    }

    SharedLayer? Shared(BlockerLayer layer) => layer switch
    {
        BlockerLayer.All => all,
        BlockerLayer.HUD => hud,
        BlockerLayer.World => world,
        _ => null,
    };

    /// <summary>One blocker for however many users, which goes with the last of them.</summary>
    sealed class SharedLayer(SortingLayer sorting)
    {
        public SortingLayer Sorting => sorting;
        public InputBlocker? Blocker { get; set; }
        public int Users { get; set; }
    }
}
