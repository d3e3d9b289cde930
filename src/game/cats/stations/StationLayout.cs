/*
 * Builds the node tree of the lounge's stations: Build gives each its place, animator and anchors,
 * and Station adds the parts that they share. Child names are a contract, because
 * CatStationBehaviour and the heart button find nodes such as Animator, Cover, InteractionRadius
 * and TimerPlate by name. The plates and the heart button start inactive, and those behaviours
 * show them when needed.
 */
namespace Pawlour.Behaviours;

/// <summary>The six stations, from the exit leftwards. A station's node is the middle of the floor that it takes up.</summary>
public static class StationLayout
{
    const float Depth = 0.8f;
    const int PlateOrder = 9000;

    /// <summary>
    /// At 2.5 wide, it is narrower than the 3.6 between neighbouring stations in Build, which
    /// leaves a gap between them.
    /// </summary>
    static readonly Vector2 Footprint = new(2.5f, Depth + 0.1f);
    static readonly Vector2[] TreePerches = [new(0.68f, 0.24f), new(-0.5f, 0.24f), new(-0.5f, 1.5f)];

    public static Node Build() => new Node("Stations").Containing(
        Station("STATION_002", new WhackAMouseStationAnimator { InteractingCatAnchors = [new(0, 0.72f)] }, -51.2f, -0.2f),
        Station("STATION_001", new FeedingStationAnimator { InteractingCatAnchors = [new(0, 0.3f)] }, -54.8f, -0.2f, FeedingEffect()),
        Station("STATION_004", new YarnPileAnimator { InteractingCatAnchors = [new(0, 0.52f)] }, -58.4f, -0.6f),
        Station("STATION_003", new KaraokeStationAnimator { InteractingCatAnchors = [new(0.1f, 0.44f)] }, -62, -0.2f, Notes()),
        Station("STATION_005", new YogaStationAnimator { InteractingCatAnchors = [new(0, 0.26f)] }, -65.6f, -0.6f),
        Station("STATION_006", new CatTreeAnimator { InteractingCatAnchors = TreePerches }, -69.2f, -0.2f));

    public static string RigOf(string stationID) => stationID.ToLowerInvariant();

    /// <summary>
    /// The node is the middle of the floor, so the animator and cover are moved down by half the
    /// depth, 0.4, to its front edge: a station at -0.2 has its art at -0.6. The interaction circle
    /// takes no pointer, which leaves taps to the box collider.
    /// </summary>
    static Node Station(string id, CatStationAnimator animator, float x, float y, Node? effect = null) => new Node(id).At(x, y)
        .With(
            new CatStationBehaviour(id),
            new LevelLockNotice(),
            new NavigationObstacle { HitboxSize = Footprint },
            new BoxCollider { Size = new Vector2(2.3f, 1.7f), Offset = new Vector2(0, 0.45f) })
        .Containing(
            new Node("Animator").With(animator).At(0, -Depth / 2)
                .Containing(SkeletonAnimation.Create("Skeleton", RigOf(id)).Node, effect),
            Scenery.Sprite("Cover", $"stations/{id}_cover").With(new RendererBase()).At(0, -Depth / 2),
            new Node("InteractionRadius").Tagged(ICatAssignable.Tag).At(0, 0.4f)
                .With(new CircleCollider { Radius = 1.1f, TakesPointer = false }),
            HeartButton().At(0.72f, 1.6f),
            Kit.WorldCanvas("Plates", SortingLayer.FrontEffects, PlateOrder,
                Kit.Tag("NamePlate", null, Theme.Cream).At(0, -78).Inactive(),
                Timer().At(0, -120).Inactive()));

    /// <summary>
    /// The collider has the same layer and order as the canvas that draws the heart, so the two
    /// have to change together.
    /// </summary>
    static Node HeartButton() => new Node("HeartButton").Inactive()
        .With(new StationCatHeartButtonBehaviour())
        .With(new CircleCollider { Radius = 0.45f, Sorting = (SortingLayer.FrontEffects, PlateOrder) })
        .Containing(new Node("Heart").Containing(Kit.WorldCanvas("Canvas", SortingLayer.FrontEffects, PlateOrder,
            Kit.Rays("Rays", 170, Theme.Gold.WithAlpha(0.7f)),
            Kit.Icon("Icon", "icons/cat_heart", 96),
            Kit.Label("Amount", Theme.Overlay).At(34, -32))));

    /// <summary>
    /// The countdown sits on the label named Text, where SetTimerVisible looks for it to start it.
    /// </summary>
    static RectNode Timer() => Kit.Pill("TimerPlate").Sized(140, 36).Containing(
        Kit.Label("Text", Theme.Small.OneLine).Fill(new Insets(24, 0, 8, 0))
            .With(new CountdownLabel { Format = span => span.ToPrettyString() }),
        Kit.Icon("Clock", "icons/clock", 42).CenterOn(Anchor.Left, 4));

    static Node FeedingEffect() => SkeletonAnimation.Create("Effect", "feeding_effect").Node;

    /// <summary>
    /// Passed to Station as the effect, so it hangs under the Animator node and ShowLook hides it
    /// with the rest while the station is unbuilt.
    /// </summary>
    static Node Notes() => new Node("Notes").At(0, 1.3f).With(new ParticleEmitter
    {
        Sprites = [Art.Get("stations/note")],
        Colors = [Theme.Coral, Theme.Gold, Theme.Sky, Theme.Mint],
        Layer = SortingLayer.FrontEffects,
        Rate = 2,
        Life = (1.4f, 2),
        Speed = (50, 80),
        Spread = 110,
        Size = (26, 38),
        Area = new Vector2(200, 20),
    });
}
