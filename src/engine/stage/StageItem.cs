using Tovarin.Engine.Drawing;
using Tovarin.Engine.UI;

namespace Tovarin.Engine;

/// <summary>A node that matters to drawing or hit tests, and where its parts lie in the stage's parts: settings, then renderers, then targets.</summary>
struct StageItem
{
    public Node Node;
    public int Parent;
    public int End;
    public int First;
    public int Settings;
    public int Renderers;
    public int Targets;
    public Mask? Mask;
    public IOutOfView? View;

    /// <summary>What the node takes on this time, which its own parts go by.</summary>
    public StageContext Outer;

    /// <summary>What the node hands down to its subtree this time.</summary>
    public StageContext Inner;

    /// <summary>Whether its canvases and groups let it show this time.</summary>
    public bool IsShown;

    // What its renderers' keys were made with: whether it showed, and the layer and order of the canvas it sorts by.
    public bool WasKeyedShown;
    public (SortingLayer Layer, int Order)? CanvasSorting;
}
