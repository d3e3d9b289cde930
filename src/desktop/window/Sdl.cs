/*
 * Binds the native windowing calls behind the window, its input and the clipboard, and wraps those
 * where native memory changes hands. The imports share one library name, which Resolve turns into
 * the platform's own file when a call is first bound. Window handles, surfaces and other native
 * pointers travel as nint, with 0 for none. Hints are set before Init, since the choice of video
 * driver is read there.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace Pawlour.Desktop;

/// <summary>The few calls that MonoGame doesn't offer, made on the windowing library that it brings along.</summary>
static partial class Sdl
{
    public const uint Video = 0x20;

    const string Library = "SDL2";

    /// <summary>
    /// An explicit static constructor runs before the first call to a method here, so the resolver
    /// is in place before an import is bound. An assembly takes only one resolver; setting a second
    /// throws.
    /// </summary>
    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, Resolve);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventWatch(nint userData, nint sdlEvent);

    /// <summary>
    /// The library keeps ownership of this string, so it is copied and not freed. Null until a
    /// video driver has started.
    /// </summary>
    public static string? VideoDriver => Marshal.PtrToStringUTF8(GetCurrentVideoDriver());

    public static string ClipboardText()
    {
        var text = GetClipboardText();
        // The native text is the caller's to free, and only once this copy has been made.
        var copy = Marshal.PtrToStringUTF8(text) ?? "";
        Free(text);
        return copy;
    }

    public static unsafe void SetIcon(nint window, Texture icon)
    {
        const uint Rgba = 0x16762004;
        var bytes = icon.ToRgba();
        fixed (byte* pixels = bytes)
        {
            // The surface borrows the pinned pixels, so it has to be freed before the fixed block
            // ends; the window keeps its own copy of the icon. A row takes four bytes a pixel: 512
            // for an icon 128 wide.
            var surface = CreateSurface(pixels, icon.Width, icon.Height, 32, icon.Width * 4, Rgba);
            SetWindowIcon(window, surface);
            FreeSurface(surface);
        }
    }

    [LibraryImport(Library, EntryPoint = "SDL_InitSubSystem")]
    public static partial int Init(uint subsystems);

    [LibraryImport(Library, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetHint(string name, string value);

    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(EventWatch watch, nint userData);

    /// <summary>
    /// Finds the watch by callback and user data together, so both must be the ones that were
    /// added.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static partial void RemoveEventWatch(EventWatch watch, nint userData);

    [LibraryImport(Library, EntryPoint = "SDL_PumpEvents")]
    public static partial void PumpEvents();

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetWindowMinimumSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_ShowWindow")]
    public static partial void ShowWindow(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_MinimizeWindow")]
    public static partial void MinimiseWindow(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowFlags")]
    public static partial uint GetWindowFlags(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_SetClipboardText", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetClipboardText(string text);

    [LibraryImport(Library, EntryPoint = "SDL_GetClipboardText")]
    private static partial nint GetClipboardText();

    [LibraryImport(Library, EntryPoint = "SDL_free")]
    private static partial void Free(nint memory);

    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static partial nint GetCurrentVideoDriver();

    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceWithFormatFrom")]
    private static unsafe partial nint CreateSurface(byte* pixels, int width, int height, int depth, int pitch, uint format);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    private static partial void FreeSurface(nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_GL_GetCurrentContext")]
    public static partial nint CurrentGlContext();

    [LibraryImport(Library, EntryPoint = "SDL_GL_GetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint GlFunction(string name);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    private static partial void SetWindowIcon(nint window, nint surface);

    static nint Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        var file = OperatingSystem.IsWindows() ? "SDL2.dll"
            : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
            : "libSDL2-2.0.so.0";
        // For other names, 0 hands the search back to the runtime.
        return name == Library ? NativeLibrary.Load(file, assembly, searchPath) : 0;
    }
}
