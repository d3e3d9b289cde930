using Microsoft.Xna.Framework.Graphics;

namespace Pawlour.Desktop;

/// <summary>Where a stamp's pixels are on the GPU.</summary>
public sealed class AtlasSlot(Texture2D texture, int x, int y, int width, int height)
{
    readonly Vector2 origin = new((float)x / texture.Width, (float)y / texture.Height);
    readonly Vector2 size = new((float)width / texture.Width, (float)height / texture.Height);

    public Texture2D Texture => texture;

    /// <summary>The frame in which it was last drawn.</summary>
    internal int LastUsed { get; set; }

    /// <summary>Where the shared page's packer placed it, apron and all, and how wide; null on a texture of its own.</summary>
    internal (int X, int Y, int Width)? Packed { get; init; }

    /// <summary>Where its pixels are solid white, worked out for a silhouette, which masks are; null for other art.</summary>
    internal SolidRows? Solid { get; init; }

    /// <summary>Which version of an editable texture it holds.</summary>
    internal int Version { get; set; } = -1;

    /// <summary>From a texture coordinate of the stamp to one of the texture.</summary>
    public Vector2 Map(Vector2 uv) => origin + uv * size;
}
