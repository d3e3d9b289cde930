namespace Pawlour.Desktop.Tests;

/// <summary>
/// Two squares, half over each other, that swap which is drawn on top now and then without either moving: play seldom
/// reorders quads that stay where they are, and a painter that compared the frames' quads out of order would miss it.
/// </summary>
sealed class Swapper : Graphic
{
    const int FramesBetweenSwaps = 20;

    int frame;

    public static void Start(Runtime runtime) => runtime.Scenes.Active.Add(new RectNode("Canvas").With(new Canvas())
        .Containing(new RectNode("Swapper").Sized(90, 90).Pin(Anchor.TopLeft, 30, -160).With(new Swapper())));

    public override void Draw(DrawList list)
    {
        var (toWorld, rect) = (Node.LocalToWorld, RectNode.Rect);
        var (first, second) = (new Rect(rect.Min, rect.Size * 0.7f), new Rect(rect.Min + rect.Size * 0.3f, rect.Size * 0.7f));
        var isSwapped = frame++ / FramesBetweenSwaps % 2 == 1;
        list.Sprite(Art.White, isSwapped ? second : first, toWorld, isSwapped ? Color.Hex(0x4fa396) : Color.Hex(0xe06c5a));
        list.Sprite(Art.White, isSwapped ? first : second, toWorld, isSwapped ? Color.Hex(0xe06c5a) : Color.Hex(0x4fa396));
    }
}
