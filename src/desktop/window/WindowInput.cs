/*
 * Turns native events into calls on the input router, and serves as its clipboard. The constructor
 * registers OnEvent as a watch, which the library calls as an event is queued, and Dispose takes
 * it off again. Positions are worked out against GameArea, which the window refreshes before it
 * paints.
 */
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Pawlour.Desktop;

/// <summary>Passes on the mouse and keyboard event by event. Polling would miss a trackpad tap that fits inside a frame.</summary>
sealed class WindowInput : IClipboard, IDisposable
{
    const byte LeftButton = 1;
    const ushort ControlOrCommand = 0x0cc0;
    const ushort Shift = 0x0003;
    /// <summary>
    /// Marks a key code made from a scancode instead of a character: Home is 74 with this bit set.
    /// </summary>
    const int Scancode = 1 << 30;

    readonly InputRouter router;

    // Held here so that it outlives the native side's pointer to it.
    readonly Sdl.EventWatch watch;

    public WindowInput(InputRouter router)
    {
        this.router = router;
        router.Clipboard = this;
        Sdl.AddEventWatch(watch = OnEvent, 0);
    }

    /// <summary>
    /// Empty until first set, and an empty area contains no point, so presses are dropped till
    /// then.
    /// </summary>
    public Viewport GameArea { get; set; }

    public string Text
    {
        get => Sdl.ClipboardText();
        set => Sdl.SetClipboardText(value);
    }

    public void Dispose() => Sdl.RemoveEventWatch(watch, 0);

    /// <summary>
    /// Holding Escape goes back only once, while the other keys repeat. A plain v gives null here
    /// and arrives as TextInput.
    /// </summary>
    static Key? KeyOf(in SdlEvent press) => press.KeyCode switch
    {
        '\e' when press.KeyRepeats == 0 => Key.Back,
        '\r' or (Scancode | 88) => Key.Enter,
        '\b' => Key.Backspace,
        0x7f => Key.Delete,
        'v' when (press.KeyModifiers & ControlOrCommand) != 0 => Key.Paste,
        Scancode | 73 when (press.KeyModifiers & Shift) != 0 => Key.Paste,
        Scancode | 74 => Key.Home,
        Scancode | 77 => Key.End,
        Scancode | 79 => Key.Right,
        Scancode | 80 => Key.Left,
        _ => null,
    };

    unsafe int OnEvent(nint userData, nint address)
    {
        ref var happening = ref *(SdlEvent*)address;
        // Window y runs down, the router's up from the area's bottom: with an area 450 by 600 at
        // (275, 0), a click at (300, 580) becomes (25, 20).
        var position = new Vector2(happening.X - GameArea.X, GameArea.Bounds.Bottom - happening.Y);
        switch (happening.Type)
        {
            case SdlEvent.Kind.MouseMotion:
                router.Move(position);
                break;
            case SdlEvent.Kind.MouseDown when happening.Button == LeftButton && GameArea.Bounds.Contains(happening.X, happening.Y):
                router.Press(position);
                break;
            // Not limited to the game area, so a press begun inside still ends when let go over
            // the border.
            case SdlEvent.Kind.MouseUp when happening.Button == LeftButton:
                router.Release(position);
                break;
            case SdlEvent.Kind.MouseWheel:
                router.Wheel(happening.WheelNotches);
                break;
            case SdlEvent.Kind.TextInput:
                router.Type(Marshal.PtrToStringUTF8(address + SdlEvent.TextOffset) ?? "");
                break;
            case SdlEvent.Kind.KeyDown when KeyOf(happening) is { } key:
                router.PressKey(key);
                break;
        }
        return 0;
    }
}
