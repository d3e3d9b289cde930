/*
 * Queues the host's reports and replays them in order when Dispatch runs. Press, Move and Release
 * drive one gesture held in Pointer: BeginGesture picks the receivers, MoveTo turns movement into
 * a drag, and EndGesture sends the up, the click and the drag's end, then clears the receivers.
 * Key and text reports go to the selected node, and the wheel goes to whatever lies under the
 * pointer. Handlers are reached through Guard, and they may change Pointer's receivers or Selected
 * while a gesture runs.
 */
using Tovarin.Engine.Drawing;
using Tovarin.Engine.UI;

namespace Tovarin.Engine.Input;

/// <summary>Collects what the host reports between frames, and turns it into events for nodes at the start of the next.</summary>
public sealed class InputRouter
{
    /// <summary>Canvas units that a press may wander before it is a drag.</summary>
    const float DragThreshold = 12;

    readonly List<Report> reports = [];
    /// <summary>
    /// True while the select handlers run, so a handler that assigns Selected again is ignored
    /// instead of nesting a second change inside the first.
    /// </summary>
    bool isSelecting;

    /// <summary>The back key, which on the desktop is Escape.</summary>
    public event Action? BackPressed;

    enum Kind
    {
        Press,
        Move,
        Release,
        Wheel,
        Text,
        Key,
    }

    public static InputRouter Current => Runtime.Current.Input;

    public PointerEvent Pointer { get; } = new();
    public bool WasPressedThisFrame { get; private set; }
    public bool WasReleasedThisFrame { get; private set; }
    public IClipboard Clipboard { get; set; } = new LocalClipboard();

    /// <summary>The one selected node. A press anywhere outside it clears the selection.</summary>
    public Node? Selected
    {
        get => field.Exists() ? field : null;
        set
        {
            if (value == Selected || isSelecting)
                return;

            // Read before the field changes, since the getter would otherwise return the new node
            // and OnDeselect would go to the wrong one.
            var previous = Selected;
            isSelecting = true;
            field = value;
            Send<ISelectHandler>(previous, static (handler, _) => handler.OnDeselect());
            Send<ISelectHandler>(value, static (handler, _) => handler.OnSelect());
            isSelecting = false;
        }
    }

    /// <summary>The nearest node at or above <paramref name="node"/> with a running <typeparamref name="T"/>.</summary>
    public static Node? HandlerAbove<T>(Node? node)
    {
        for (; node != null; node = node.Parent)
        {
            foreach (var component in node.ComponentList)
            {
                if (component is T && component.IsActiveAndEnabled)
                    return node;
            }
        }

        return null;
    }

    public void Press(Vector2 position) => reports.Add(new Report(Kind.Press, position));

    public void Release(Vector2 position) => reports.Add(new Report(Kind.Release, position));

    /// <summary>Moves in a row are merged, so a drag gets one event a frame however fast the mouse reports.</summary>
    public void Move(Vector2 position)
    {
        // Only a move at the very end is replaced, so order around other reports holds: move,
        // move, press, move becomes move, press, move.
        if (reports is [.., { Kind: Kind.Move }])
            reports.RemoveAt(reports.Count - 1);

        reports.Add(new Report(Kind.Move, position));
    }

    public void Wheel(float notches) => reports.Add(new Report(Kind.Wheel, new Vector2(0, notches)));

    public void Type(string text) => reports.Add(new Report(Kind.Text, Text: text));

    public void PressKey(Key key) => reports.Add(new Report(Kind.Key, Key: key));

    /// <summary>Ends the gesture in progress without a click.</summary>
    public void CancelGesture() => EndGesture(over: null);

    internal void Dispatch(Stage stage)
    {
        WasPressedThisFrame = WasReleasedThisFrame = false;
        // Count is read on every pass, so a press that a handler reports during the loop is still
        // handled before the list is cleared.
        for (var i = 0; i < reports.Count; i++)
            Dispatch(reports[i], stage);

        reports.Clear();
    }

    void Dispatch(Report report, Stage stage)
    {
        switch (report.Kind)
        {
            case Kind.Press:
                // A second press without a release first closes the open gesture; when none is
                // open this does nothing.
                CancelGesture();
                MoveTo(report.Position);
                BeginGesture(stage.HitTest(Pointer.WorldPosition));
                break;
            case Kind.Move:
                MoveTo(report.Position);
                break;
            case Kind.Release:
                // Moving first lets the drag receive its last step, or even begin, before the
                // gesture ends, and gives the hit test the release position.
                MoveTo(report.Position);
                EndGesture(stage.HitTest(Pointer.WorldPosition));
                break;
            case Kind.Wheel:
                // The notches travel in Position.Y; the place that is hit comes from the pointer's
                // last known position.
                if (HandlerAbove<IWheelHandler>(stage.HitTest(Pointer.WorldPosition)) is { } list)
                    Guard.Run(list.Get<IWheelHandler>()!.OnWheel, report.Position.Y);
                break;
            // Must stand before the general key case, or a selected node with a keyboard handler
            // would take Back and BackPressed would not be raised.
            case Kind.Key when report.Key == Key.Back:
                Guard.Run(BackPressed);
                break;
            case Kind.Key or Kind.Text when Selected is { IsActiveInHierarchy: true } node && node.Get<IKeyboardHandler>() is { } field:
                // A paste arrives as a key with null Text, so the clipboard's text is delivered
                // through OnText as if it had been typed.
                if (report.Kind == Kind.Text || report.Key == Key.Paste)
                    Guard.Run(field.OnText, report.Text ?? Clipboard.Text);
                else
                    Guard.Run(field.OnKey, report.Key);
                break;
        }
    }

    void BeginGesture(Node? target)
    {
        WasPressedThisFrame = true;
        Pointer.IsDown = true;
        Pointer.PressPosition = Pointer.Position;
        Pointer.Delta = default;
        Pointer.Target = target;
        Pointer.PressReceiver = HandlerAbove<IPressHandler>(target);
        Pointer.DragReceiver = HandlerAbove<IDragHandler>(target);
        // A press on nothing has a null target, and null != true, so it clears the selection as
        // well. This comes before OnPointerDown so that a handler can select its own node there
        // and keep it.
        if (Selected is { } selected && target?.IsWithin(selected) != true)
            Selected = null;

        Send<IPressHandler>(Pointer.PressReceiver, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    void MoveTo(Vector2 position)
    {
        if (position == Pointer.Position)
            return;

        // Delta covers this move alone, even for the first OnDrag after the threshold; the full
        // distance is Position minus PressPosition.
        Pointer.Delta = position - Pointer.Position;
        Pointer.Position = position;
        if (!Pointer.IsDown || Pointer.DragReceiver == null)
            return;

        if (!Pointer.IsDragging)
        {
            // The threshold is scaled from canvas units to pixels: on a screen twice the reference
            // height, 12 units are 24 pixels.
            if (Vector2.Distance(position, Pointer.PressPosition) < DragThreshold * Screen.Height / Canvas.ReferenceSize.Y)
                return;

            Pointer.IsDragging = true;
            Send<IDragHandler>(Pointer.DragReceiver, static (handler, pointer) => handler.OnBeginDrag(pointer));
        }

        // Tested on every drag step, so handing DragReceiver to another node later also ends the
        // press. PressReceiver is cleared before the up is sent, which leaves EndGesture nobody to
        // send a second up or a click. A node that takes both presses and drags keeps its press.
        if (Pointer.PressReceiver is { } pressed && pressed != Pointer.DragReceiver)
        {
            Pointer.PressReceiver = null;
            Send<IPressHandler>(pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
        }

        Send<IDragHandler>(Pointer.DragReceiver, static (handler, pointer) => handler.OnDrag(pointer));
    }

    void EndGesture(Node? over)
    {
        if (!Pointer.IsDown)
            return;

        WasReleasedThisFrame = true;
        // Cleared before any handler runs, so a handler that calls CancelGesture returns at the
        // check above.
        Pointer.IsDown = false;
        var pressed = Pointer.PressReceiver;
        // Compares the handling nodes, not the nodes hit: pressing one child of a button and
        // releasing over another still clicks the button. With over null no handler is found, so a
        // cancelled gesture has no click.
        var isClick = pressed != null && HandlerAbove<IPressHandler>(over) == pressed;
        Send<IPressHandler>(pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
        if (isClick)
            Send<IPressHandler>(pressed, static (handler, pointer) => handler.OnClick(pointer));

        if (Pointer.IsDragging)
            Send<IDragHandler>(Pointer.DragReceiver, static (handler, pointer) => handler.OnEndDrag(pointer));

        // Reset only after the sends, so handlers can still read the target and whether this was a
        // drag.
        Pointer.IsDragging = false;
        Pointer.Target = Pointer.PressReceiver = Pointer.DragReceiver = null;
    }

    void Send<T>(Node? node, Action<T, PointerEvent> deliver)
    {
        // For a null node the comparison with a null count is false, so nothing is sent.
        for (var i = 0; i < node?.ComponentList.Count; i++)
        {
            if (node.ComponentList[i] is T handler and Component { IsActiveAndEnabled: true })
                Guard.Run(static call => call.deliver(call.handler, call.Pointer), (deliver, handler, Pointer));
        }
    }

    readonly record struct Report(Kind Kind, Vector2 Position = default, string? Text = null, Key Key = default);

    sealed class LocalClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
