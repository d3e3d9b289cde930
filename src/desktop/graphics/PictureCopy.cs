using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Desktop;

/// <summary>
/// Copies pixels between render targets and onto the window by the driver's own copy, which a software renderer does row by
/// row with no shading, where drawing a textured quad runs the pixel shader for every pixel on every thread. Leaves the
/// driver's state as it found it, so that the device's own record of it stays true.
/// </summary>
sealed unsafe class PictureCopy
{
    const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    const int DrawFramebufferBinding = 0x8CA6, ReadFramebufferBinding = 0x8CAA;
    const int ScissorTest = 0x0C11, ColorBufferBit = 0x4000, Nearest = 0x2600;
    const int Rgba = 0x1908, UnsignedByte = 0x1401;
    const int ScissorBox = 0x0C10, ColorClearValue = 0x0C22;
    const int LowerLeft = 0x8CA1, UpperLeft = 0x8CA2, NegativeOneToOne = 0x935E, ClipOrigin = 0x935C;
    const int MajorVersion = 0x821B, MinorVersion = 0x821C, ExtensionCount = 0x821D, Extensions = 0x1F03;
    const int Texture2D = 0x0DE1, TextureBinding2D = 0x8069, Bgra = 0x80E1;
    const int ColorAttachment0 = 0x8CE0, AttachmentObjectName = 0x8CD1;

    readonly GraphicsDevice device;
    readonly delegate* unmanaged<int, int, void> bind;
    readonly delegate* unmanaged<int, int*, void> get;
    readonly delegate* unmanaged<int, byte> isEnabled;
    readonly delegate* unmanaged<int, void> enable;
    readonly delegate* unmanaged<int, void> disable;
    readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> blit;
    readonly delegate* unmanaged<int, int, int, int, int, int, void*, void> readPixels;
    readonly delegate* unmanaged<int, int, int, int, void> scissor;
    readonly delegate* unmanaged<float, float, float, float, void> clearColor;
    readonly delegate* unmanaged<int, void> clear;
    readonly delegate* unmanaged<int, float*, void> getFloats;
    readonly delegate* unmanaged<int, int, void> clipControl;
    readonly delegate* unmanaged<int, int, int, int*, void> attachment;
    readonly delegate* unmanaged<int, int, void> bindTexture;
    readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> texImage;

    PictureCopy(GraphicsDevice device, nint[] functions)
    {
        this.device = device;
        bind = (delegate* unmanaged<int, int, void>)functions[0];
        get = (delegate* unmanaged<int, int*, void>)functions[1];
        isEnabled = (delegate* unmanaged<int, byte>)functions[2];
        enable = (delegate* unmanaged<int, void>)functions[3];
        disable = (delegate* unmanaged<int, void>)functions[4];
        blit = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)functions[5];
        readPixels = (delegate* unmanaged<int, int, int, int, int, int, void*, void>)functions[6];
        scissor = (delegate* unmanaged<int, int, int, int, void>)functions[7];
        clearColor = (delegate* unmanaged<float, float, float, float, void>)functions[8];
        clear = (delegate* unmanaged<int, void>)functions[9];
        getFloats = (delegate* unmanaged<int, float*, void>)functions[10];
        attachment = (delegate* unmanaged<int, int, int, int*, void>)functions[11];
        bindTexture = (delegate* unmanaged<int, int, void>)functions[12];
        texImage = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)functions[13];
        clipControl = OffersClipControl() ? (delegate* unmanaged<int, int, void>)Sdl.GlFunction("glClipControl") : null;

        // A driver that says it can is still trusted only once the origin is seen to take.
        if (clipControl != null)
        {
            var origin = 0;
            clipControl(UpperLeft, NegativeOneToOne);
            get(ClipOrigin, &origin);
            clipControl(LowerLeft, NegativeOneToOne);
            if (origin != UpperLeft)
                clipControl = null;
        }
    }

    /// <summary>The copy, where the driver offers one; else null, and pictures are copied by drawing.</summary>
    public static PictureCopy? Open(GraphicsDevice device)
    {
        if (Sdl.CurrentGlContext() == 0)
            return null;

        string[] names =
        [
            "glBindFramebuffer", "glGetIntegerv", "glIsEnabled", "glEnable", "glDisable", "glBlitFramebuffer", "glReadPixels",
            "glScissor", "glClearColor", "glClear", "glGetFloatv", "glGetFramebufferAttachmentParameteriv", "glBindTexture",
            "glTexImage2D",
        ];
        var functions = names.Select(Sdl.GlFunction).ToArray();
        return functions.Contains(0) ? null : new PictureCopy(device, functions);
    }

    /// <summary>
    /// Whether the driver can count rows from the top: its version has it from 4.5 on, or it names it among its extensions.
    /// Some loaders hand out an entry for any name, whether or not the driver does what it names, so the driver is asked.
    /// </summary>
    bool OffersClipControl()
    {
        int major = 0, minor = 0, count = 0;
        get(MajorVersion, &major);
        get(MinorVersion, &minor);
        if (major > 4 || major == 4 && minor >= 5)
            return true;

        var stringAt = (delegate* unmanaged<int, int, byte*>)Sdl.GlFunction("glGetStringi");
        if (stringAt == null)
            return false;

        get(ExtensionCount, &count);
        for (var i = 0; i < count; i++)
        {
            if (Marshal.PtrToStringAnsi((nint)stringAt(Extensions, i)) == "GL_ARB_clip_control")
                return true;
        }
        return false;
    }

    /// <summary>The framebuffer that the device draws into now, to copy from later.</summary>
    public int Bound() => Bound(DrawFramebufferBinding);

    /// <summary>Copies boxes of a framebuffer to the same places in the one drawn into now, of the same size.</summary>
    public void Copy(int from, IReadOnlyList<Xna.Rectangle> boxes)
    {
        // The driver's state is set for the copies once, not once a box; and the list is walked by index, as going through
        // its interface would allocate on every frame.
        var (read, isScissored) = BeginBlits(from);
        for (var i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            blit(box.Left, box.Top, box.Right, box.Bottom, box.Left, box.Top, box.Right, box.Bottom, ColorBufferBit, Nearest);
        }
        EndBlits(read, isScissored);
    }

    /// <summary>
    /// Makes the picture drawn into now hold its pixels anew in the order of the window's bytes on the usual X11 screen, blue
    /// first, which leaves it
    /// empty: the driver then copies from it into the window row by row, where between pictures of other orders it draws
    /// each copy through a shader of its own. The device makes its pictures red first, and offers no other.
    /// </summary>
    public void LayOutAsWindow(int width, int height)
    {
        int texture = 0, was = 0;
        attachment(DrawFramebuffer, ColorAttachment0, AttachmentObjectName, &texture);
        get(TextureBinding2D, &was);
        bindTexture(Texture2D, texture);
        texImage(Texture2D, 0, Rgba, width, height, 0, Bgra, UnsignedByte, null);
        bindTexture(Texture2D, was);
    }

    /// <summary>
    /// Copies boxes of a picture laid out as the window is (see <see cref="KeptFrame.BeginAsWindow"/>) to the same places in
    /// the window, drawn into now, the boxes counted from the top left of the game's part at <paramref name="corner"/>. The
    /// picture's rows lie in memory as the window's do, so the copy turns the rows over only as the two count them.
    /// </summary>
    public void CopyIntoWindow(int from, IReadOnlyList<Xna.Rectangle> boxes, Xna.Point corner)
    {
        var height = device.PresentationParameters.BackBufferHeight;
        var (read, isScissored) = BeginBlits(from);
        for (var i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            var (left, top, right, bottom) = (corner.X + box.Left, corner.Y + box.Top, corner.X + box.Right, corner.Y + box.Bottom);
            blit(left, top, right, bottom, left, height - top, right, height - bottom, ColorBufferBit, Nearest);
        }
        EndBlits(read, isScissored);
    }

    /// <summary>
    /// Has the driver draw into a framebuffer of the window's size in place of the window, while the device goes on as if
    /// it drew into the window: what is drawn lands there as it would in the window, row for row and by the same steps.
    /// Zero draws into the window again.
    /// </summary>
    public void DrawInto(int framebuffer) => bind(DrawFramebuffer, framebuffer);

    /// <summary>Whether the driver can count a render target's rows from the top, as it does the window's, by its own say.</summary>
    public bool ClipsFromTop => clipControl != null;

    /// <summary>
    /// Has the driver count the rows of what it draws into from the top, as it counts the window's, or from the bottom again.
    /// Drawn into so while the device goes on as if it drew into the window, a render target of the window's size comes by
    /// the same arithmetic and the same rule for an edge through a pixel's centre to the window's own pixels, its rows laid
    /// out as the device lays out a render target's.
    /// </summary>
    public void ClipFromTop(bool fromTop) => clipControl(fromTop ? UpperLeft : LowerLeft, NegativeOneToOne);

    /// <summary>Copies a framebuffer of the size of <paramref name="place"/> onto that part of the window, drawn into now.</summary>
    public void Show(int from, Xna.Rectangle place)
    {
        // The device draws into a render target upside down to the window's rows, so that it reads back the right way up.
        var window = device.PresentationParameters.BackBufferHeight;
        var to = new Xna.Rectangle(place.X, window - place.Bottom, place.Width, place.Height);
        Blit(from, new Xna.Rectangle(0, 0, place.Width, place.Height), to, flips: true);
    }

    /// <summary>
    /// Fills a box of the render target drawn into now with a colour, by the driver's clear cut to the box, which shades no
    /// pixel and takes no draw call.
    /// </summary>
    public void Fill(Xna.Rectangle box, Xna.Color color)
    {
        var isScissored = isEnabled(ScissorTest) != 0;
        int* place = stackalloc int[4];
        float* was = stackalloc float[4];
        get(ScissorBox, place);
        getFloats(ColorClearValue, was);
        if (!isScissored)
            enable(ScissorTest);
        scissor(box.X, box.Y, box.Width, box.Height);
        var fill = color.ToVector4();
        clearColor(fill.X, fill.Y, fill.Z, fill.W);
        clear(ColorBufferBit);
        clearColor(was[0], was[1], was[2], was[3]);
        scissor(place[0], place[1], place[2], place[3]);
        if (!isScissored)
            disable(ScissorTest);
    }

    /// <summary>Fills a box of the window, counted from its top left, drawn into now, with a colour as <see cref="Fill"/> does.</summary>
    public void FillInWindow(Xna.Rectangle box, Xna.Color color) =>
        Fill(new Xna.Rectangle(box.X, device.PresentationParameters.BackBufferHeight - box.Bottom, box.Width, box.Height), color);

    /// <summary>The colour of a pixel of the window, counted from its top left; it waits for the driver to finish drawing.</summary>
    public Xna.Color WindowPixel(int x, int y)
    {
        var read = Bound(ReadFramebufferBinding);
        bind(ReadFramebuffer, 0);
        uint pixel;
        readPixels(x, device.PresentationParameters.BackBufferHeight - 1 - y, 1, 1, Rgba, UnsignedByte, &pixel);
        bind(ReadFramebuffer, read);
        return new Xna.Color(pixel);
    }

    void Blit(int source, Xna.Rectangle from, Xna.Rectangle to, bool flips)
    {
        var (read, isScissored) = BeginBlits(source);
        var (top, bottom) = flips ? (to.Bottom, to.Top) : (to.Top, to.Bottom);
        blit(from.Left, from.Top, from.Right, from.Bottom, to.Left, top, to.Right, bottom, ColorBufferBit, Nearest);
        EndBlits(read, isScissored);
    }

    // Copies read from the source with no scissor; what was read from and whether the scissor was on are put back after.
    (int Read, bool IsScissored) BeginBlits(int source)
    {
        var read = Bound(ReadFramebufferBinding);
        var isScissored = isEnabled(ScissorTest) != 0;
        if (isScissored)
            disable(ScissorTest);
        bind(ReadFramebuffer, source);
        return (read, isScissored);
    }

    void EndBlits(int read, bool isScissored)
    {
        bind(ReadFramebuffer, read);
        if (isScissored)
            enable(ScissorTest);
    }

    int Bound(int binding)
    {
        int name;
        get(binding, &name);
        return name;
    }
}
