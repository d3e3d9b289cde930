/*
 * Builds the node trees of the serving games. Coffee and Smoothie supply a holder of their own to
 * Counter, the games with toppings go through Topped, and Pastry calls Scene directly because its
 * card and receiver differ. Scene puts the shared pieces together from back to front. The node
 * names are a contract: the game, the card and the holder find their parts by them, so a name
 * changed here must change there too.
 */
using static Pawlour.UI.MinigameWindowLayout;

namespace Pawlour.UI;

/// <summary>A customer and their order behind a counter, on which the ingredients stand around the dish.</summary>
static class ServeLayout
{
    const float DishSize = 240;
    const float IngredientSize = 136;

    static readonly Vector2 DishPlace = new(0, -36);
    /// <summary>
    /// Indexed by the ingredient's number: for coffee, Coffee stands at the left, Milk and Sugar
    /// below the dish and Tea at the right. A fifth ingredient would run past the end.
    /// </summary>
    static readonly Vector2[] AroundDish = [new(-212, -40), new(-108, -204), new(108, -204), new(212, -40)];
    /// <summary>
    /// Three in the upper row and two in the lower, one for each of the five pastries.
    /// </summary>
    static readonly Vector2[] PastryPlaces = [new(-190, -46), new(0, -46), new(190, -46), new(-96, -196), new(96, -196)];

    /// <summary>
    /// Nothing is used up here, so the items get no crumbs and stay on the counter after pouring.
    /// Sugar alone has a topping layer, as Drink shows the rest through the liquid and the foam.
    /// </summary>
    public static Node Coffee() => Counter<MinigameMakeCoffee.Ingredient>(new MinigameMakeCoffee(), "coffee", Theme.Mint,
        Holder(new Drink(),
            Layer("Cup", "coffee/cup"),
            Liquid("coffee/cup_liquid"),
            Layer("Foam", "coffee/cup_foam").Inactive(),
            Layer($"Topping{(int)MinigameMakeCoffee.Ingredient.Sugar}", "coffee/cup_sugar").Inactive(),
            MinigameEffects.Puffs("Steam", "minigames/window/puff", 3, new Vector2(60, 0)).At(0, 70)
                .Set((ParticleEmitter steam) => (steam.Rate, steam.Spread, steam.Speed, steam.Alpha) = (4, 30, (30, 60), 0.6f))),
        usesUp: false);

    /// <summary>
    /// Vinaigrette, number 0, comes last so that it lies over the vegetables and the egg.
    /// </summary>
    public static Node Salad() => Topped<MinigameMakeSalad.Ingredient>(new MinigameMakeSalad(), "salad", Theme.Leaf, [1, 2, 3, 0]);

    /// <summary>
    /// Candy goes in before Cherries, which puts the cherries on top.
    /// </summary>
    public static Node Sundae() => Topped<MinigameMakeSundae.Ingredient>(new MinigameMakeSundae(), "sundae", Theme.Sky, [0, 1, 3, 2]);

    public static Node Waffles() => Topped<MinigameMakeWaffles.Ingredient>(new MinigameMakeWaffles(), "waffles", Theme.Lilac, [0, 1, 2, 3]);

    /// <summary>
    /// Pocky, number 2, lies beneath Cream, number 1.
    /// </summary>
    public static Node Crepe() => Topped<MinigameMakeCrepe.Ingredient>(new MinigameMakeCrepe(), "crepe", Theme.Pink, [0, 2, 1, 3]);

    public static Node Smoothie() => Counter<MinigameMakeSmoothie.Ingredient>(new MinigameMakeSmoothie(), "smoothie", Theme.Gold,
        Holder(new Blender(),
            Kit.Group("Jug", Layer("Back", "smoothie/blender"), Liquid("smoothie/blender_liquid"), Layer("Shine", "smoothie/blender_shine")),
            Kit.Group("Glass", Layer("Back", "smoothie/glass"), Liquid("smoothie/glass_liquid"), Layer("Shine", "smoothie/glass_shine"))
                .Inactive()));

    /// <summary>
    /// The receiver is a serving area that doubles as the holder, so a pastry can be dropped
    /// anywhere over the customer or the card. The card starts 280 up, from where PastryMGOrder
    /// lets it down.
    /// </summary>
    public static Node Pastry() => Scene(new MinigameGivePastry(), Theme.Coral,
        new RectNode("CardHolder").At(112, 204).Containing(Card(new PastryMGOrder()).At(0, 280)),
        Ingredients<MinigameGivePastry.Ingredient>("pastry", PastryPlaces, usesUp: true),
        ServingArea().Named("Receiver").With(new PastryReceiver()),
        feedbackAt: new Vector2(0, 110));

    /// <param name="layers">The ingredients whose toppings lie lowest come first.</param>
    static Node Topped<TIngredient>(ServeCustomerMinigame game, string menu, Color cloth, int[] layers) where TIngredient : struct, Enum
    {
        // For salad, index 1 gives the node Topping1 with the drawing salad/Capsicum_on. Toppings
        // start hidden, since the dish begins with its base alone.
        var toppings = layers.Select(index => Layer($"Topping{index}", $"{menu}/{Enum.GetNames<TIngredient>()[index]}_on").Inactive());
        return Counter<TIngredient>(game, menu, cloth, Holder(new DishHolder(), [Layer("Base", $"{menu}/dish"), .. toppings]));
    }

    /// <summary>
    /// The card waits 340 to the right of its holder, and MGOrder.AnimateIn slides it back to 0.
    /// </summary>
    static Node Counter<TIngredient>(ServeCustomerMinigame game, string menu, Color cloth, Node holder, bool usesUp = true)
        where TIngredient : struct, Enum => Scene(game, cloth,
        new RectNode("CardHolder").At(112, 152).Containing(Card(new MGOrder()).At(340, 0)),
        Ingredients<TIngredient>(menu, AroundDish, usesUp),
        holder,
        feedbackAt: DishPlace);

    /// <summary>
    /// Children are listed from back to front. The customer and the card come before the table,
    /// which lets the card drop behind the counter, and the ingredients and the dish come after it.
    /// The cross starts transparent because the game fades it in.
    /// </summary>
    static Node Scene(ServeCustomerMinigame game, Color cloth, Node card, Node ingredients, Node holder, Vector2 feedbackAt) =>
        Stage(game,
            Prop("Wall", "minigames/serving/wall"),
            new RectNode("Customer").At(-104, 0).Containing(DummyCustomer()),
            card,
            ServingArea(),
            Prop("Table", "minigames/serving/counter")
                .Set((Image image) => image.Sprite = Art.Get("minigames/serving/counter", Palette.Empty.With("cloth", Theme.Wash(cloth)))),
            Prop("Arrow", "minigames/serving/arrow").At(160, 104).Inactive(),
            ingredients,
            holder,
            MinigameEffects.Sparkles("IngredientFeedback").At(feedbackAt.X, feedbackAt.Y),
            MinigameEffects.Hearts("Thanks", burst: 9).At(0, 120),
            Prop("WrongFeedback", "minigames/window/wrong").At(feedbackAt.X, feedbackAt.Y).Tinted(Color.White.WithAlpha(0)));

    static RectNode DummyCustomer()
    {
        var node = new RectNode("DummyCustomer").At(0, -168).Scaled(1.42f);
        CustomerRig.AddTo(node).Skeleton.FlipX = true;
        return node;
    }

    /// <summary>Covers both the card and the customer, so that it still takes the dish when the card has gone.</summary>
    static RectNode ServingArea() => new RectNode("ServingArea").Sized(520, 270).At(0, 215);

    static RectNode Card(MGOrder order) => Kit.Image("Order", "minigames/serving/card").With(order);

    /// <summary>
    /// The 200 by 210 area is what a dropped ingredient is tested against, and it is smaller than
    /// the 240 drawings inside it. The dish pivots at its foot, so scaling or turning it leaves the
    /// foot in place.
    /// </summary>
    static RectNode Holder(DishHolder holder, params ReadOnlySpan<Node?> layers) =>
        new RectNode("Holder").Sized(200, 210).At(DishPlace.X, DishPlace.Y).With(holder)
            .Containing(Kit.Group("Dish", layers).Pivoted(Anchor.Bottom));

    static RectNode Layer(string name, string drawing) => Kit.Icon(name, $"minigames/{drawing}", DishSize);

    /// <summary>
    /// Transparent at first, so the vessel looks empty until a colour is faded in.
    /// </summary>
    static RectNode Liquid(string drawing) => Layer("Liquid", drawing).Tinted(Color.White.WithAlpha(0));

    /// <summary>
    /// The position in the enum picks the place and becomes the draggable's ingredient number, so
    /// the two agree only while the enum counts up from 0. The crumbs are a sibling of the item,
    /// because the draggable looks for them under its parent.
    /// </summary>
    static RectNode Ingredients<TIngredient>(string menu, Vector2[] places, bool usesUp) where TIngredient : struct, Enum =>
        Kit.Group("Ingredients", [.. Enum.GetNames<TIngredient>().Select((name, index) =>
            new RectNode(name).At(places[index].X, places[index].Y).Containing(
                Prop("Saucer", "minigames/serving/saucer").At(0, -38),
                usesUp ? Prop("EmptyBowl", "minigames/serving/crumbs").At(0, -38).Inactive() : null,
                Kit.Icon("Item", $"minigames/{menu}/{name}", IngredientSize).With(new ServeCustomerMGDraggable(index))))]);
}
