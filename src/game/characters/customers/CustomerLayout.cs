/*
 * Builds the node tree of a customer: the drawn body, the tap box, the spotlight, the radius for
 * dropped cats and the widgets overhead. CustomerBehaviour finds these children by name, so
 * renaming a node here means changing the lookup there. Parts that depend on the customer or the
 * moment start inactive and are switched on later.
 */
namespace Pawlour.Behaviours;

/// <summary>A customer in the café, with everything that hangs over them.</summary>
public static class CustomerLayout
{
    const int PlateOrder = 8000;

    /// <summary>The box that a standing customer fills, from the feet: what takes a tap, and what nothing else may cover.</summary>
    public static readonly Rect Body = Rect.FromCenter(new Vector2(0, 1.15f), new Vector2(0.9f, 2.3f));

    /// <summary>The head within the body, which nothing standing in front may hide.</summary>
    public static readonly Rect Face = Rect.FromCenter(new Vector2(0, 1.85f), new Vector2(0.6f, 0.7f));

    /// <summary>
    /// The tree is the same for everyone; name, level, look and VIP marks are filled in by the
    /// factory of CustomerBehaviour.
    /// </summary>
    public static Node Build()
    {
        var body = CustomerRig.AddTo(new Node("CustomerRenderer"));
        // Takes its size from Body, so the tap box covers 0 to 2.3 above the feet and 0.45 to
        // either side. It sorts with the first body piece, so its order follows the one the
        // animator sets.
        var tapArea = new BoxCollider { Size = Body.Size, Offset = Body.Center, SortsWith = body.Pieces[0] };
        return new Node("Customer").With(new CustomerBehaviour(), new NavigationAgent(), new CanvasGroup(), tapArea).Containing(
            body.Node.With(new CustomerAnimator()),
            new Node("CustomerSpotlight")
                .With(new SpriteRenderer { Sprite = Art.Get("room/spotlight"), Layer = SortingLayer.FloorObject })
                .Inactive(),
            new Node("InteractionRadius").With(new CircleCollider { Radius = 0.9f, Offset = new(0, 1), TakesPointer = false })
                .Tagged(ICatAssignable.Tag)
                .Inactive(),
            WidgetLayout.TraitMatch().At(0, 1.2f),
            WidgetLayout.Level(),
            NamePlate(),
            Timer());
    }

    /// <summary>
    /// The button node is as large as a touch needs, while the icon in it is drawn smaller.
    /// </summary>
    static Node NamePlate() => new Node("NameRenderer").With(new CustomerNameRenderer()).Containing(
        Kit.WorldCanvas("Plate", SortingLayer.FrontEffects, PlateOrder,
                Kit.Row("Row", -10,
                    Kit.Icon("Crown", "icons/crown", 40).Inactive(),
                    WidgetLayout.NameText(),
                    new RectNode("InfoIcon").Sized(Theme.TouchSize, Theme.TouchSize).With(new CustomerBioButton())
                        .Containing(Kit.Icon("Icon", "icons/info", 38))).At(36, 0))
            .With(new CanvasGroup())
            .Inactive());

    /// <summary>
    /// The crown starts hidden, and SetUpWidgets finds it by name to show it for a VIP.
    /// </summary>
    static Node Timer() => new Node("InteractionTimer").With(new CustomerTimer()).Containing(
        Kit.WorldCanvas("Plate", SortingLayer.FrontEffects, PlateOrder,
                Kit.Pill("Back").Sized(116, 38).Containing(
                    Kit.Label("TimerText", Theme.Small.OneLine).Fill(4),
                    Kit.Icon("Crown", "icons/crown", 34).Turned(-15).Pin(Anchor.Left, -14, 10).Inactive()))
            .With(new CanvasGroup())
            .Inactive());
}
