namespace Pawlour.UI;

/// <summary>One patch of mess, shown from a texture of its own so that it can be wiped away a texel at a time.</summary>
public sealed class Stain
{
    const float SpongeRadius = 40;
    const float SpongeCore = 0.6f;
    const float StampSpacing = 20;
    const float CleanBelow = 0.3f;
    const float DirtyAbove = 0.1f;

    readonly Texture texture;
    readonly int radius;

    public Stain(Image image, int texelsPerPixel)
    {
        Image = image;
        texture = Texture.FromSprite(image.Sprite!, texelsPerPixel);
        radius = (int)(SpongeRadius * texelsPerPixel);
        image.Sprite = new Sprite(texture);
    }

    public Image Image { get; }

    public bool IsDirtyAt(Vector2 worldPoint) => ToTexels(worldPoint) is var texel && IsDirty((int)texel.X, (int)texel.Y);

    public int CountDirtyTexels()
    {
        var count = 0;
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
                count += IsDirty(x, y) ? 1 : 0;
        }

        return count;
    }

    /// <summary>Stamps the sponge along a stroke between two points of the world, and answers how many texels came clean.</summary>
    public int Wipe(Vector2 from, Vector2 to)
    {
        var (start, end) = (ToTexels(from), ToTexels(to));
        var length = Vector2.Distance(start, end);
        var cleaned = 0;
        for (var travelled = 0f; travelled < length; travelled += StampSpacing)
            cleaned += Stamp(Maths.Lerp(start, end, travelled / length));

        return cleaned;
    }

    bool IsDirty(int x, int y) => texture.GetPixel(x, y).A > DirtyAbove;

    Vector2 ToTexels(Vector2 worldPoint)
    {
        Matrix3x2.Invert(Image.Node.LocalToWorld, out var toLocal);
        var rect = Image.RectNode.Rect;
        return (Vector2.Transform(worldPoint, toLocal) - rect.Min) / rect.Size * texture.Size;
    }

    /// <summary>The middle of the sponge lifts everything, and its soft edge only thins the mess.</summary>
    int Stamp(Vector2 centre)
    {
        var (centreX, centreY) = ((int)centre.X, (int)centre.Y);
        var (cleaned, hasChanged) = (0, false);
        for (var y = Math.Max(0, centreY - radius); y < Math.Min(texture.Height, centreY + radius); y++)
        {
            for (var x = Math.Max(0, centreX - radius); x < Math.Min(texture.Width, centreX + radius); x++)
            {
                var mess = texture.GetPixel(x, y);
                if (mess.A == 0)
                    continue;

                var mostLeft = Maths.InverseLerp(SpongeCore, 1, new Vector2(x - centreX, y - centreY).Length() / radius);
                if (mess.A <= mostLeft)
                    continue;

                var isClean = mostLeft < CleanBelow;
                texture.SetPixel(x, y, isClean ? Color.Clear : mess.WithAlpha(mostLeft));
                (cleaned, hasChanged) = (cleaned + (isClean ? 1 : 0), true);
            }
        }

        if (hasChanged)
            texture.Apply();

        return cleaned;
    }
}
