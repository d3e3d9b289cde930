/*
 * Builds the HUD's node tree: boosts on the left, places and offers on the right, and the menu
 * bar, status panel and currency tooltip along the bottom. Build assembles these from the smaller
 * methods, and each button carries the component that runs it. Many nodes start inactive and wait
 * for those components to bring them out. Components find nodes by name, so the names here are
 * part of how the HUD works.
 */
namespace Pawlour.UI;

/// <summary>The dock along the bottom of the screen, and the round buttons down its sides.</summary>
public static class HUDLayout
{
    /// <summary>How far in from the screen's right edge the side buttons reach, with a little air beside them.</summary>
    public const float RightColumnReach = SideMargin + Kit.SideButtonSize + Theme.Gap;

    /// <summary>
    /// Both the right column's distance from the edge and a part of RightColumnReach, so the two
    /// stay in step.
    /// </summary>
    const float SideMargin = 12;
    /// <summary>
    /// Shared by the board and its buttons, so that each button can be tapped over the board's full
    /// height.
    /// </summary>
    const float ChalkboardHeight = 112;

    /// <summary>
    /// Two cells and a gap of 4 make the grid 192 wide; four boosts fill two rows, 200 high.
    /// </summary>
    static readonly Vector2 BoostCell = new(94, 98);

    /// <summary>
    /// A button's name, written over the ring that may pulse round it and cut out of it by an edge of the board's own
    /// colour, so that the ring passes behind a long name instead of through it.
    /// </summary>
    static readonly TextStyle Caption = Theme.OnChalkboard.OneLine with { Outline = 5, OutlineColor = Theme.Slate };

    /// <summary>
    /// Whatever has to keep clear of a notch belongs inside SafeArea, whose CanvasResizer is given
    /// the device's safe area by UIManager. The side buttons have a canvas of their own, so they
    /// are layered apart from the dock and can be switched on and off together.
    /// </summary>
    public static Node Build() => Kit.Canvas("HUDUI", Depth.Dock,
            Kit.Group("SafeArea",
                    Kit.Canvas("SideButtonsRoot", Depth.SideButtons, LeftSide(), RightSide()).Fill().Inactive(),
                    DockRoot("MenuBarPanelRoot", MenuBar()),
                    DockRoot("StatusPanelRoot", StatusPanelLayout.Build()),
                    CurrencyTooltipLayout.Build())
                .With(new CanvasResizer()))
        .With(new HUDUIBehaviour());

    /// <summary>The running boosts, two abreast, since customers wait just below.</summary>
    static RectNode LeftSide() => Kit.Grid("LeftButtons", 2, BoostCell, 4).Containing(
            Boost("HUDElementBoost_Heart", BoostManager.BOOSTID_EXTRAHEARTS),
            Boost("HUDElementBoost_Coins", BoostManager.BOOSTID_EXTRACOINS),
            Boost("HUDElementBoost_Items", BoostManager.BOOSTID_EXTRAITEMS),
            Boost("HUDElementBoost_Baskets", BoostManager.BOOSTID_FASTERBASKEST))
        .Aligned(Anchor.TopLeft)
        .Pin(Anchor.TopLeft, 6, -16);

    /// <summary>Places to go, then offers.</summary>
    static RectNode RightSide() => Kit.Column("RightButtons", Theme.Gap,
            Kit.SideButton("SettingsButton", "icons/gear").With(new SettingsButton()),
            Kit.SideButton("CafeButton", "icons/to_cafe").With(new CafeButton()).Inactive(),
            Kit.SideButton("SnapshotButton", "icons/camera").With(new SnapshotModeButtonDisplay()),
            Kit.Column("News", 0, Kit.SideButton("NewsButton", "icons/news").With(new NewsButton())),
            Kit.TimedSideButton("EventButton", null, "EventTimerLabel").With(new EventButtonDisplay()).Inactive(),
            Kit.Column("PopupPackButtons", Theme.Gap))
        .Wide(Kit.SideButtonSize)
        .Pin(Anchor.TopRight, -SideMargin, -16);

    /// <summary>
    /// The icon is left null because RefreshState sets it, and the button stays inactive until that
    /// method finds the boost running. The label must be called TimeLeft, the name it is looked up
    /// by.
    /// </summary>
    static RectNode Boost(string name, string boostID) =>
        Kit.TimedSideButton(name, null, "TimeLeft").With(new HUDElementBoost(boostID)).Inactive();

    /// <summary>
    /// The outer group stays pinned to the bottom edge, so a panel that slides moves relative to a
    /// fixed resting place.
    /// </summary>
    static RectNode DockRoot(string name, RectNode panel) => Kit.Group(name, panel).Tall(Theme.DockHeight).Pin(Anchor.Bottom);

    /// <summary>
    /// The negative insets let the counter reach past its group on every side. The seven buttons
    /// have no width of their own and flex to share the row, so another button narrows them all.
    /// </summary>
    static RectNode MenuBar() => Kit.Group("MenuBarPanel",
            Kit.Image("Counter", "dock/counter").Solid().Fill(new Insets(-10, -2, -10, -16)),
            Kit.Image("Chalkboard", "dock/chalkboard").FillWidth(12).Tall(ChalkboardHeight).Pin(Anchor.Bottom, 0, 9).Containing(
                Kit.Row("Buttons", 0,
                        MenuButton("ToDoButton", "MENU_GOALS", "hud/Goal_Icon", new ToDoButtonDisplay()),
                        MenuButton("ShopButton", "MENU_SHOP", "hud/Shop_Icon", new ShopButtonDisplay()),
                        MenuButton("FurnitureButton", "MENU_DECORATE", "hud/Furniture_Icon", new FurnitureInventoryButtonDisplay())
                            .Containing(CircleHint("FurnitureCircleHintCanvas")),
                        MenuButton("CatInventoryButton", "MENU_CATS", "hud/Cat_Icon", new CatInventoryButtonDisplay())
                            .Containing(CircleHint("CatCircleHintCanvas"), CircleHint("CloseGuidance")),
                        MenuButton("StationInventoryButton", "MENU_STATIONS", "hud/Station_Icon", new StationInventoryButtonDisplay())
                            .Containing(CircleHint("StationCircleHintCanvas")),
                        MenuButton("DeliveryButton", "MENU_BASKETS", "hud/Basket_Icon", new DeliveryButtonDisplay())
                            .Containing(CircleHint("DeliveryCircleHintCanvas")),
                        MenuButton("LuckyCatButton", "MENU_LUCKY_CAT", "hud/LuckyCat_Icon", new LuckyCatButtonDisplay())
                            .Containing(CircleHint("LuckyCatCircleHintCanvas")))
                    .Fill(new Insets(6, 0))))
        .With(new MenuBarPanel());

    /// <summary>
    /// The visible parts hang under a contents node, so they can be moved without shifting the area
    /// that takes the tap. The caption's canvas lies one step above the hint rings, which is what
    /// lets a ring pass behind the name. Reach enlarges the paw from 48 by 122 to 72 by 183, and
    /// its pinned offset grows with it; the paw starts at the hidden offset.
    /// </summary>
    static RectNode MenuButton(string name, string key, string icon, MenuBarButtonDisplayBase display) =>
        new RectNode(name).Sized(0, ChalkboardHeight).Flexed().Tappable().With(display).Containing(
            new RectNode("MenuButtonDisplayContents").At(0, 13).Containing(
                Kit.Icon("ButtonImage", icon, 70),
                Kit.Canvas("CaptionCanvas", Depth.MenuHints + 1, Kit.Text("Caption", Caption, key)).At(0, -47),
                Kit.Badge("Badge").At(36, 26).Inactive(),
                new RectNode("ParticleSystem").With(ChalkDust()),
                new RectNode("Reach").Scaled(1.5f).Containing(
                    Kit.Picture("CatPaw", "dock/paw", 48, 122).Pin(Anchor.Bottom, 0, MenuBarButtonDisplayBase.PawHidden))));

    /// <summary>
    /// Makes a new emitter for each button, as each is attached to its own node. A burst gives
    /// about 21 specks, 30 a second for 0.7 seconds, and the last have faded by 1.3 seconds. It
    /// does not play on enable, so the dust waits until it is asked for.
    /// </summary>
    static ParticleEmitter ChalkDust() => new()
    {
        Colors = [Theme.Chalk.WithAlpha(0.7f)],
        Rate = 30,
        Duration = 0.7f,
        Life = (0.3f, 0.6f),
        Speed = (40, 110),
        Spread = 360,
        Size = (5, 13),
        PlaysOnEnable = false,
    };

    /// <summary>
    /// Each hint has its own name because one button may hold several, as the cats' button does.
    /// </summary>
    static RectNode CircleHint(string name) => Kit.Canvas(name, Depth.MenuHints, Kit.Ring("Ring", 124)).At(0, 4);
}
