namespace Pawlour.Desktop.Tests;

public sealed class LayerRunTests
{
    const int Room = 20;
    const int Breathing = 10;

    readonly StillRun run = new();
    readonly LayerRun layer = new();
    Quad[] lastQuads = [];

    // The café as it draws: a still room at the back, a customer who breathes and can show a slot or more besides, a tray
    // of cards and a held cat that sways on top. Whatever the customer shows moves the tray along the list.
    int frame;
    int extraSlots;
    int trayLength = 120;
    Color cardTint = Color.White;

    [Fact]
    public void A_still_tray_over_a_breathing_customer_is_painted_once_and_followed_as_slots_come_and_go()
    {
        const int TrayStart = Room + Breathing;
        var tray = (TrayStart, TrayStart + trayLength);

        // Taken once it has stood for a few frames, then kept while the customer shows a slot or two more, and fewer again.
        var (paints, held) = Play(200, frame => extraSlots = frame is > 50 and < 150 ? frame / 10 % 3 : 0);
        Assert.Equal([3], paints);
        Assert.Equal(tray, held[10]);
        Assert.All(Enumerable.Range(51, 99), frame => Assert.Equal(TrayStart + frame / 10 % 3, held[frame].Start));
        Assert.Equal(tray, held[199]);

        // A card that changes lets the layer go on that very frame; it is painted again once the tray has stood still anew.
        (paints, held) = Play(20, frame => cardTint = frame == 5 ? Color.Hex(0xff0000) : cardTint);
        Assert.Equal(default, held[5]);
        Assert.Equal([8], paints);
        Assert.Equal(tray, held[19]);

        // Far more slots than a customer shows, and the tray is looked for no further: it is painted again where it now is.
        (paints, held) = Play(20, frame => extraSlots = frame >= 5 ? 100 : 0);
        Assert.Equal(default, held[5]);
        Assert.Equal([8], paints);
        Assert.Equal((TrayStart + 100, TrayStart + 100 + trayLength), held[19]);
    }

    [Theory]
    [InlineData(120, true)]
    [InlineData(LayerRun.FewestQuads - 1, false)]
    public void A_tray_that_scrolls_or_is_too_short_is_never_layered(int length, bool scrolls)
    {
        trayLength = length;
        var (paints, held) = Play(100, frame => extraSlots = scrolls ? frame % 2 : 0);
        Assert.Empty(paints);
        Assert.All(held, place => Assert.Equal(default, place));
    }

    // Plays frames through the still picture's choice and the layer's, as the painter does: on which frames the layer was
    // painted, and where it stood on each.
    (List<int> Paints, List<(int Start, int End)> Held) Play(int frames, Action<int> before)
    {
        var (paints, held) = (new List<int>(), new List<(int, int)>());
        for (var i = 0; i < frames; i++)
        {
            before(i);
            var quads = Next();
            var now = new PaintedQuads(quads, new AtlasSlot?[quads.Length], new AtlasSlot?[quads.Length]);
            var last = new PaintedQuads(lastQuads, new AtlasSlot?[lastQuads.Length], new AtlasSlot?[lastQuads.Length]);
            var (front, start, end) = StillPicture.Compare(now, last, hasTextures: false, findsRun: !layer.IsHeld);
            run.Next(front);
            if (layer.Next(now, run.Count, start, end))
                paints.Add(i);
            held.Add((layer.Start, layer.End));
            lastQuads = quads;
        }
        return (paints, held);
    }

    Quad[] Next()
    {
        var quads = new List<Quad>();
        for (var i = 0; i < Room; i++)
            quads.Add(At(new Vector2(i, 0), Color.White));
        for (var i = 0; i < Breathing + extraSlots; i++)
            quads.Add(At(new Vector2(i, 100 + frame % 7), Color.White));
        for (var i = 0; i < trayLength; i++)
            quads.Add(At(new Vector2(i, 500), i == trayLength / 2 ? cardTint : Color.White));
        for (var i = 0; i < 5; i++)
            quads.Add(At(new Vector2(300 + frame % 11, i), Color.White));
        frame++;
        return [.. quads];
    }

    static Quad At(Vector2 at, Color tint) =>
        new(new(at, default), new(at + Vector2.UnitX, default), new(at + Vector2.One, default), new(at + Vector2.UnitY, default), tint, default, default);
}
