using Tovarin.Engine.Drawing;

namespace Tovarin.Engine.UI;

/// <summary>A renderer that fills its node's rectangle.</summary>
public abstract class Graphic : Renderer
{
    /// <summary>Stops the pointer from reaching what is behind, as the body of a panel should. Decorations leave it off.</summary>
    public bool BlocksPointer { get; set; }
}
