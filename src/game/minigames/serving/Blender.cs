namespace Pawlour.UI;

/// <summary>Whizzes its fruit into one colour, and gives way to a glass when the smoothie is done.</summary>
public sealed class Blender : DishHolder
{
    const float NewFruitShare = 0.6f;

    /// <summary>In the order of the smoothie's ingredients.</summary>
    static readonly Color[] FruitColours = [Color.Hex(0x6fbf5e), Color.Hex(0xffc23d), Color.Hex(0xc3e05c), Color.Hex(0xe56fa6)];

    public Color? Colour { get; private set; }

    public override void Finish()
    {
        Node.Child("Jug").SetActive(false);
        Node.Child("Glass").SetActive(true);
        Node.Child<Image>("Glass/Liquid").Color = Colour ?? Color.White;
    }

    protected override void Show(int ingredient)
    {
        Colour = Colour is { } mixed ? Color.Lerp(mixed, FruitColours[ingredient], NewFruitShare) : FruitColours[ingredient];
        Node.Child<Image>("Jug/Liquid").TweenColor(Colour.Value, 0.3f);

        var jug = Node.Child("Jug");
        jug.CompleteTweens();
        jug.TweenPunchRotation(6, 0.7f, vibrato: 24);
    }
}
