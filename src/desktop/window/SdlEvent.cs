/*
 * Lays fields over the native event at fixed byte offsets, some sharing the same bytes: offset 20
 * is X for a mouse button and KeyCode for a key, so Type has to be checked before the rest is
 * read.
 */
using System.Runtime.InteropServices;

namespace Pawlour.Desktop;

/// <summary>The fields that the game reads from the windowing library's event union.</summary>
[StructLayout(LayoutKind.Explicit)]
struct SdlEvent
{
    /// <summary>
    /// The text lies inside the event itself, ending in a zero byte.
    /// </summary>
    public const int TextOffset = 12;

    [FieldOffset(0)] public Kind Type;
    [FieldOffset(16)] public byte Button;
    [FieldOffset(20)] public int X;
    [FieldOffset(24)] public int Y;
    [FieldOffset(20)] public int KeyCode;
    [FieldOffset(24)] public ushort KeyModifiers;
    [FieldOffset(13)] public byte KeyRepeats;
    [FieldOffset(32)] public float WheelNotches;

    public enum Kind : uint
    {
        KeyDown = 0x300,
        TextInput = 0x303,
        MouseMotion = 0x400,
        MouseDown = 0x401,
        MouseUp = 0x402,
        MouseWheel = 0x403,
    }
}
