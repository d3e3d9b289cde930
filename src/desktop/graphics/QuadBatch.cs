using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Desktop;

/// <summary>Gathers quads and sends each run that shares its textures to the GPU in one call.</summary>
sealed class QuadBatch : IDisposable
{
    /// <summary>The most quads that one call sends; a longer run is sent in more.</summary>
    internal const int MostQuads = 4096;

    // A quad is sent as its two triangles with a third of no area between them. Two triangles that follow one another and
    // make an upright rectangle may be filled by the driver another way, which rounds soft edges a step apart; whether
    // they follow one another at an even place in what it is handed hangs on every other quad in the call, and on where it
    // cuts a long call into parts. Kept apart, no quad is ever filled that way, so a quad comes out the same whichever
    // quads share its call: a box painted again matches the same frame painted whole.
    const int IndicesAQuad = 9;

    // How far past the viewport every side of the driver's viewport reaches, with the scissor holding drawing to the
    // viewport. A quad crossing the driver's viewport is clipped into new triangles, which may pair into rectangles as
    // above, again by what else is in the call; within this reach no quad is clipped. It keeps the driver's viewport
    // within 8,192 pixels for a window of up to 4,000.
    const int Reach = 2048;

    static readonly VertexDeclaration Layout = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(12, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0),
        new VertexElement(20, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 1));

    static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    readonly GraphicsDevice device;
    readonly SpriteEffect plain;
    readonly DualTextureEffect masked;
    readonly Vertex[] vertices = new Vertex[MostQuads * 4];
    readonly short[] indices = new short[MostQuads * IndicesAQuad];
    Texture2D? texture;
    Texture2D? mask;
    int count;

    // The size that the masked effect's projection was last made for.
    (int Width, int Height) projected;

    // The size of the viewport drawn into, as the quads' corners are given.
    Vector2 size;

    public QuadBatch(GraphicsDevice device)
    {
        this.device = device;
        plain = new SpriteEffect(device);

        // This stock effect multiplies two textures and doubles the colour; halving it again leaves a soft-edged mask.
        masked = new DualTextureEffect(device) { VertexColorEnabled = true, DiffuseColor = new Xna.Vector3(0.5f) };

        ReadOnlySpan<int> triangles = [0, 1, 2, 0, 0, 0, 0, 2, 3];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (short)(i / IndicesAQuad * 4 + triangles[i % IndicesAQuad]);
    }

    public int DrawCalls { get; set; }

    /// <summary>Whether what is drawn lands in a picture drawn into as the window is (see <see cref="KeptFrame.BeginAsWindow"/>).</summary>
    public bool IsDrawingAsWindow { get; set; }

    /// <summary>Draws what follows into the viewport, and with a box only into that part of the render target.</summary>
    public void Begin(Viewport viewport, Xna.Rectangle? box = null)
    {
        // A frame's boxes are drawn one after another into the same viewport: setting it again would have the driver told
        // of it, and the shaders' constants sent again, once a box.
        var reaching = new Viewport(viewport.X - Reach, viewport.Y - Reach, viewport.Width + 2 * Reach, viewport.Height + 2 * Reach);
        if (!IsSame(device.Viewport, reaching))
            device.Viewport = reaching;
        size = new Vector2(viewport.Width, viewport.Height);
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = Scissored;
        // A box is given within the viewport, which in the window may not start at its corner.
        var part = box ?? new Xna.Rectangle(0, 0, viewport.Width, viewport.Height);
        var top = viewport.Y + part.Y;
        // The device turns the scissor box over for the window, which a picture drawn into as the window is, with its rows
        // counted from the top, does not want.
        if (IsDrawingAsWindow)
            top = device.PresentationParameters.BackBufferHeight - top - part.Height;
        device.ScissorRectangle = new Xna.Rectangle(viewport.X + part.X, top, part.Width, part.Height);
        device.SamplerStates[0] = device.SamplerStates[1] = SamplerState.LinearClamp;
        if (projected != (viewport.Width, viewport.Height))
        {
            projected = (viewport.Width, viewport.Height);
            masked.Projection = Xna.Matrix.CreateOrthographicOffCenter(0, reaching.Width, reaching.Height, 0, -1, 1);
        }
    }

    static bool IsSame(Viewport a, Viewport b) =>
        a.Bounds == b.Bounds && a.MinDepth == b.MinDepth && a.MaxDepth == b.MaxDepth;

    /// <summary>Fills a box of what is drawn into with a colour, as clearing the whole of it would.</summary>
    public void Fill(Xna.Rectangle box, AtlasSlot white, Xna.Color color)
    {
        // The device's own clear fills the whole render target whatever the scissor box, so the box is drawn over instead.
        Flush();
        device.BlendState = BlendState.Opaque;
        var (min, max) = (new Vector2(box.Left, box.Top), new Vector2(box.Right, box.Bottom));
        Add(new Quad(new(min, Vector2.Zero), new(new Vector2(max.X, min.Y), Vector2.Zero), new(max, Vector2.Zero), new(new Vector2(min.X, max.Y), Vector2.Zero), Color.White, default, default), white, null, color);
        Flush();
        device.BlendState = BlendState.AlphaBlend;
    }

    public void Add(in Quad quad, AtlasSlot slot, AtlasSlot? maskSlot) => Add(quad, slot, maskSlot, Premultiplied(quad.Tint));

    void Add(in Quad quad, AtlasSlot slot, AtlasSlot? maskSlot, Xna.Color color)
    {
        var maskTexture = maskSlot?.Texture;
        if (slot.Texture != texture || maskTexture != mask || count == MostQuads)
            Flush();

        (texture, mask) = (slot.Texture, maskTexture);

        // Written in place, with one bounds check a quad: this runs for every quad of every frame.
        var corners = vertices.AsSpan(count++ * 4, 4);
        corners[0] = At(quad.A, color, slot, maskSlot);
        corners[1] = At(quad.B, color, slot, maskSlot);
        corners[2] = At(quad.C, color, slot, maskSlot);
        corners[3] = At(quad.D, color, slot, maskSlot);
    }

    /// <summary>Covers the whole viewport with a picture of its size, pixel for pixel, in place of what was there.</summary>
    public void Cover(AtlasSlot picture)
    {
        Flush();
        device.BlendState = BlendState.Opaque;
        device.SamplerStates[0] = SamplerState.PointClamp;
        Add(new Quad(At(0, 0), At(1, 0), At(1, 1), At(0, 1), Color.White, default, default), picture, null);
        Flush();
        device.BlendState = BlendState.AlphaBlend;
        device.SamplerStates[0] = SamplerState.LinearClamp;

        Corner At(float x, float y) => new(size * new Vector2(x, y), new Vector2(x, y));
    }

    /// <summary>Copies part of a picture of the viewport's size in place of what is there, pixel for pixel.</summary>
    public void Copy(AtlasSlot picture, Xna.Rectangle part) => Copy(picture, [part]);

    /// <summary>
    /// Copies parts of a picture of the viewport's size in place of what is there, pixel for pixel, in one call; or, with
    /// <paramref name="within"/>, of a picture of that size that holds the viewport at its place.
    /// </summary>
    public void Copy(AtlasSlot picture, IReadOnlyList<Xna.Rectangle> parts, Xna.Rectangle? within = null)
    {
        var (origin, of) = within is { } whole ? (new Vector2(whole.X, whole.Y), new Vector2(whole.Width, whole.Height)) : (Vector2.Zero, size);
        Flush();
        device.BlendState = BlendState.Opaque;
        device.SamplerStates[0] = SamplerState.PointClamp;
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            if (part.Width > 0 && part.Height > 0)
                Add(new Quad(At(part.Left, part.Top), At(part.Right, part.Top), At(part.Right, part.Bottom), At(part.Left, part.Bottom), Color.White, default, default), picture, null);
        }
        Flush();
        device.BlendState = BlendState.AlphaBlend;
        device.SamplerStates[0] = SamplerState.LinearClamp;

        Corner At(float x, float y) => new(new Vector2(x, y), (origin + new Vector2(x, y)) / of);
    }

    public void Flush()
    {
        if (count == 0)
            return;

        if (mask is null)
        {
            plain.CurrentTechnique.Passes[0].Apply();
            device.Textures[0] = texture;
        }
        else
        {
            (masked.Texture, masked.Texture2) = (texture, mask);
            masked.CurrentTechnique.Passes[0].Apply();
        }

        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, count * 4, indices, 0, count * IndicesAQuad / 3, Layout);
        DrawCalls++;
        count = 0;
    }

    public void Dispose()
    {
        plain.Dispose();
        masked.Dispose();
    }

    public static Xna.Color Premultiplied(Color color)
    {
        // Most quads are untinted.
        if (color is { R: 1, G: 1, B: 1, A: 1 })
            return Xna.Color.White;

        var alpha = Maths.Clamp01(color.A);
        var (r, g, b, _) = color * new Color(alpha, alpha, alpha);
        return new(Color.ToByte(r), Color.ToByte(g), Color.ToByte(b), Color.ToByte(alpha));
    }

    static Vertex At(in Corner corner, Xna.Color color, AtlasSlot slot, AtlasSlot? mask) =>
        new(corner.Position + new Vector2(Reach), color, slot.Map(corner.Uv), mask is null ? default : mask.Map(corner.MaskUv));

    [StructLayout(LayoutKind.Sequential)]
    readonly record struct Vertex(Vector2 Position, Xna.Color Color, Vector2 Uv, Vector2 MaskUv);
}
