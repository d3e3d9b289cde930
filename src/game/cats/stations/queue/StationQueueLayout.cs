/*
 * Builds the node tree of the queue strip: a framed row of places, a title ribbon and a time pill.
 * StationQueueDisplay and its cards find these nodes by name, so a renamed node must be renamed
 * there too.
 */
namespace Pawlour.UI;

/// <summary>A strip of five places, high enough to leave the station and the cat tray in view.</summary>
static class StationQueueLayout
{
    const int Places = 5;

    public static Node Build(string name) => Kit.Canvas(name, Depth.Dock + 10,
        Kit.Frame("Queue").Sized(Theme.SheetWidth, 250).Pin(Anchor.Top, 0, -116).With(new StationQueueDisplay()).Containing(
            Kit.Row("Cats", 8, [.. Enumerable.Range(0, Places).Select(_ => Place())]).At(0, -2),
            Kit.Ribbon(null, 420).CenterOn(Anchor.Top),
            Kit.Pill("Time").Sized(160, 40).CenterOn(Anchor.Bottom, 0, 16).Containing(
                Kit.Label("Text", Theme.Small.OneLine).Fill(new Insets(26, 0, 8, 0)),
                Kit.Icon("Clock", "icons/clock", 46).CenterOn(Anchor.Left, 4))));

    /// <summary>
    /// The three children overlap in the same spot. StationQueueDisplayCatCard.Show turns on
    /// exactly one of them, and the portrait and name stay blank here until it fills them.
    /// </summary>
    static RectNode Place() => new RectNode("Place").Sized(114, 150).With(new StationQueueDisplayCatCard()).Containing(
        Kit.Card("Occupied").Fill().Containing(
            Kit.Icon("Portrait", null, 104).Pin(Anchor.Top, 0, -4),
            Kit.Label("Name", Theme.Small.OneLine).Sized(102, 28).Pin(Anchor.Bottom, 0, 14)),
        Kit.Patch("Empty", Theme.Wash(Theme.Mint)).Fill(3).Containing(Kit.Icon("Cushion", "stations/cushion", 88)),
        Kit.Patch("Locked", Theme.Wash(Theme.Stone)).Fill(3)
            .Containing(Kit.Icon("Lock", "icons/lock", 48).Tinted(Color.White.WithAlpha(0.6f))));
}
