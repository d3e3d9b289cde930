namespace Tovarin.Engine.Drawing;

/// <summary>The layers of the picture, from back to front.</summary>
public enum SortingLayer
{
    Background,
    Rug,
    FloorObject,
    Default,
    FrontEffects,
    HUD,
    UI,
    UIFrontEffects,
    FrontEffects2,
    Dragging,
    FrontOfEverything,
}
