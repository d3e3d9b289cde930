using Tovarin.Engine.Drawing;

namespace Tovarin.Engine.Input;

/// <summary>The state of the one pointer. Positions are screen pixels with y up.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>How far the pointer moved since the last event.</summary>
    public Vector2 Delta { get; internal set; }

    public bool IsDown { get; internal set; }
    public bool IsDragging { get; internal set; }

    /// <summary>The node that was hit by the press.</summary>
    public Node? Target { get; internal set; }

    /// <summary>Who gets the release and the click.</summary>
    public Node? PressReceiver { get; set; }

    /// <summary>Who gets the rest of the drag. Set it to hand the gesture over.</summary>
    public Node? DragReceiver { get; set; }

    public Vector2 WorldPosition => Camera.Main.ScreenToWorld(Position);
}
