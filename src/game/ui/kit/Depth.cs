namespace Pawlour.UI;

/// <summary>Where each kind of screen sorts. Input blockers sit at order 10000 of their layers, between these.</summary>
public readonly record struct Depth(SortingLayer Layer, int Order)
{
    /// <summary>Over the café, and dimmed along with it.</summary>
    public static Depth SideButtons => new(SortingLayer.FrontEffects, 9990);

    /// <summary>Over the dimmed café and under the dock, behind which it slides away.</summary>
    public static Depth Sheet => new(SortingLayer.HUD, 100);

    /// <summary>A page that opens over a sheet, still under the dock.</summary>
    public static Depth SheetDetail => new(SortingLayer.HUD, 200);

    public static Depth Tray => new(SortingLayer.HUD, 300);
    public static Depth Dock => new(SortingLayer.HUD, 1000);

    /// <summary>The rings around the dock's buttons.</summary>
    public static Depth MenuHints => new(SortingLayer.UI, 100);

    /// <summary>Over the dimmed café and dock.</summary>
    public static Depth Window => new(SortingLayer.UI, 10100);

    /// <summary>Tooltips, floating texts and rewards in flight.</summary>
    public static Depth Effects => new(SortingLayer.UIFrontEffects, 100);

    /// <summary>Over every blocker, but under the dialogues that its commands raise.</summary>
    public static Depth DevMenu => new(SortingLayer.FrontOfEverything, 10050);

    public static Depth Dialogue => new(SortingLayer.FrontOfEverything, 10100);
    public static Depth Curtain => new(SortingLayer.FrontOfEverything, 30000);

    public static Depth operator +(Depth depth, int steps) => depth with { Order = depth.Order + steps };

    public static Depth operator -(Depth depth, int steps) => depth + -steps;
}
