/*
 * Child controls are looked up by name on first use and cached, so most callers reach a part
 * through one of the properties here. Visibility works in two ways: the roots in Roots are shifted
 * far off screen, while SetSideButtonsVisible really switches the side buttons on and off. Pack
 * buttons live in a dictionary keyed by pack instance, which the create, query and destroy methods
 * keep in step with the nodes. On enabling, the panel collects any hint layer the controller was
 * holding for it; on starting, it polls the shop until packs can be listed.
 */
namespace Pawlour.UI;

/// <summary>The HUD's root: it hands out its parts, puts them away when asked, and keeps the side buttons up to date.</summary>
public sealed class HUDUIBehaviour : UIBehaviour
{
    const float PackCheckPeriod = 1;

    /// <summary>The parts are moved away rather than switched off, so that their counts and timers go on.</summary>
    static readonly Vector2 OffScreenPosition = new(100000);

    [Inject] readonly HUDUIController hud = null!;
    [Inject] readonly ShopManager shop = null!;
    [Inject] readonly PopupPackSideButton.Factory packButtonFactory = null!;

    /// <summary>
    /// Keyed by object identity, so two pack instances that compare equal would still each have
    /// their own button, and a caller must pass the same object to find or remove one.
    /// </summary>
    readonly Dictionary<TimedShopPackInstance, PopupPackSideButton> packButtons = new(ReferenceEqualityComparer.Instance);

    public MenuBarPanel MenuBarPanel => field ??= Node.Child<MenuBarPanel>("MenuBarPanel");
    public StatusPanel StatusPanel => field ??= Node.Child<StatusPanel>("StatusPanel");
    public CurrencyTooltip CurrencyTooltip => field ??= Node.Child<CurrencyTooltip>("CurrencyTooltip");
    public ToDoButtonDisplay ToDoButtonDisplay => field ??= Node.Child<ToDoButtonDisplay>("ToDoButton");
    public Canvas StatusViewCanvas => Node.Get<Canvas>()!;

    public SoftGuidanceHint CatInventoryCircleHint => field ??= Node.Child<SoftGuidanceHint>("CatCircleHintCanvas");
    public SoftGuidanceHint DeliveryCircleHint => field ??= Node.Child<SoftGuidanceHint>("DeliveryCircleHintCanvas");
    public SoftGuidanceHint FurnitureCircleHint => field ??= Node.Child<SoftGuidanceHint>("FurnitureCircleHintCanvas");
    public SoftGuidanceHint StationCircleHint => field ??= Node.Child<SoftGuidanceHint>("StationCircleHintCanvas");
    public SoftGuidanceHint LuckyCatCircleHint => field ??= Node.Child<SoftGuidanceHint>("LuckyCatCircleHintCanvas");
    public SoftGuidanceHint CatInventoryCloseHint => field ??= Node.Child<SoftGuidanceHint>("CloseGuidance");

    RectNode SideButtons => field ??= Node.Child<RectNode>("SideButtonsRoot");
    Node RightButtons => field ??= Node.Child("RightButtons");
    RectNode[] Roots => field ??= [SideButtons, Node.Child<RectNode>("MenuBarPanelRoot"), Node.Child<RectNode>("StatusPanelRoot")];

    public override IEnumerator AnimateIn(UIMenuController? controller)
    {
        // The one-frame wait comes before the switch, so the side buttons change on the frame
        // after the animation begins.
        yield return null;
        SetSideButtonsVisible(true);
    }

    public override IEnumerator AnimateOut(UIMenuController? controller)
    {
        yield return null;
        SetSideButtonsVisible(false);
    }

    /// <summary>
    /// Writes absolute positions, so repeated calls do no harm, but a call also wipes out any shift
    /// made by SetHUDVisibilityForLuckyCatAnimation. Called between the two halves of such a pair,
    /// it leaves the second half to move the roots away from zero.
    /// </summary>
    public void SetHUDVisible(bool visible)
    {
        foreach (var root in Roots)
            root.AnchoredPosition = visible ? Vector2.Zero : OffScreenPosition;
    }

    /// <summary>Unlike <see cref="SetHUDVisible"/>, these calls nest, and must come in pairs.</summary>
    public void SetHUDVisibilityForLuckyCatAnimation(bool visible)
    {
        // Adds to the current position instead of setting it. Two hides put a root at 200000 on
        // both axes, and it takes two shows to bring it back to zero.
        foreach (var root in Roots)
            root.AnchoredPosition += visible ? -OffScreenPosition : OffScreenPosition;
    }

    public void SetSideButtonsVisible(bool visible) => SideButtons.SetActive(visible);

    /// <summary>
    /// Fills <paramref name="rects"/> with where the buttons down the right side stand in a view whose top right corner is
    /// at <paramref name="corner"/>, whether they are in sight just now or put away for photo or decorating mode.
    /// </summary>
    public void GetRightSideButtons(List<Rect> rects, Vector2 corner)
    {
        rects.Clear();
        // Measuring against the side root's own corner cancels out any off-screen shift, provided
        // the buttons move with that root. With the root's corner at (101920, 101080) and a wanted
        // corner of (1920, 1080), the shift is -100000 on both axes, so a button at X 101800 is
        // reported at 1800.
        var shift = corner - SideButtons.WorldRect.Max;
        foreach (var child in RightButtons.Children)
        {
            // Inactive children and those with an empty rectangle take up no room, so they are
            // left out.
            if (child is RectNode { IsActive: true, WorldRect: { IsEmpty: false } rect })
                rects.Add(rect with { X = rect.X + shift.X, Y = rect.Y + shift.Y });
        }
    }

    public void RefreshSideButtons()
    {
        // Inactive boosts are included, so one that is hidden now is also brought up to date.
        foreach (var boost in SideButtons.FindAllInChildren<HUDElementBoost>(includeInactive: true))
            boost.RefreshState();
    }

    public void SetCircleHintSortingLayer(SortingLayer layer, bool includeFurniture)
    {
        // The layer belongs to the canvas found upwards from each hint, not to the hint itself.
        // CatInventoryCloseHint is not in this list and keeps its layer.
        foreach (var hint in (SoftGuidanceHint[])[CatInventoryCircleHint, DeliveryCircleHint, StationCircleHint, LuckyCatCircleHint])
            hint.Node.FindInParents<Canvas>()!.Layer = layer;

        // The controller passes false when it applies a layer directly; OnEnable passes true for a
        // layer that had to wait.
        if (includeFurniture)
            FurnitureCircleHint.Node.FindInParents<Canvas>()!.Layer = layer;
    }

    public void CreatePopupPackSideButton(TimedShopPackInstance instance)
    {
        // Removing an earlier button first means a second call for the same instance replaces it,
        // where overwriting the entry alone would leave the old node with nothing to destroy it.
        DestroyPopupPackSideButton(instance);
        packButtons[instance] = packButtonFactory.Create(instance, Node.Child("PopupPackButtons"));
    }

    public bool HasPopupSideButton(TimedShopPackInstance instance) => packButtons.ContainsKey(instance);

    public void DestroyPopupPackSideButton(TimedShopPackInstance instance)
    {
        if (packButtons.Remove(instance, out var button))
            button.Node.Destroy();
    }

    public void DestroyAllPopupPackSideButtons()
    {
        foreach (var button in packButtons.Values)
            button.Node.Destroy();

        // Without this, HasPopupSideButton would go on answering true for destroyed buttons.
        packButtons.Clear();
    }

    protected override void OnEnable()
    {
        // Taking the layer also clears it in the controller, so a waiting request is applied once
        // and not again at the next enabling.
        if (hud.TakePendingHintLayer() is { } layer)
            SetCircleHintSortingLayer(layer, includeFurniture: true);

        RefreshSideButtons();
    }

    protected override void Start() => StartRoutine(CheckPacksOnceShopIsReady());

    IEnumerator CheckPacksOnceShopIsReady()
    {
        // The wait comes before the test, so at least one period passes even if the shop is ready
        // at once. A shop that becomes ready after 2.3 seconds is noticed at about 3.
        do
            yield return Wait.Seconds(PackCheckPeriod);
        while (!shop.IsReadyToListPacks);

        hud.GetActiveAndAvailableIAPPacks();
    }
}
