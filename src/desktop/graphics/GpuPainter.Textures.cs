using System.Buffers;
using Microsoft.Xna.Framework.Graphics;
using Texture = Tovarin.Engine.Drawing.Texture;

namespace Pawlour.Desktop;

// The textures that the game draws into or edits as it runs, brought up to date on the GPU before a frame draws them.
public sealed partial class GpuPainter
{
    /// <summary>Brings the GPU's copy of an editable texture up to date.</summary>
    void Refresh(in Stamp stamp)
    {
        if (stamp.Artwork is not Texture texture)
            return;

        var mirror = atlas.Mirror(stamp);
        if (mirror.Version == texture.Version)
            return;

        mirror.Version = texture.Version;
        if (texture.Pending is { } list && !stamp.IsSilhouette)
        {
            var count = list.Quads.Length;
            var (textureStamps, textureMasks) = (ArrayPool<AtlasSlot?>.Shared.Rent(count), ArrayPool<AtlasSlot?>.Shared.Rent(count));
            var textureThrough = ArrayPool<AtlasSlot?>.Shared.Rent(count);
            Prepare(list, exact: true, textureStamps, textureMasks);
            MaskChoice.Choose(list.Quads, textureStamps, textureMasks, masksSolid: !caches.Masks, atlas.White, textureThrough);
            device.SetRenderTarget((RenderTarget2D)mirror.Texture);
            device.Clear(QuadBatch.Premultiplied(list.Background));
            batch.Begin(new Viewport(mirror.Texture.Bounds));
            Feed.Add(new PaintedQuads(list.Quads, textureStamps, textureMasks, default, textureThrough));
            device.SetRenderTarget(null);
            ArrayPool<AtlasSlot?>.Shared.Return(textureStamps, clearArray: true);
            ArrayPool<AtlasSlot?>.Shared.Return(textureMasks, clearArray: true);
            ArrayPool<AtlasSlot?>.Shared.Return(textureThrough, clearArray: true);
        }
        else
        {
            using var pixels = stamp.Rasterise(out _);
            StampAtlas.Upload(mirror.Texture, 0, 0, pixels);
        }
    }
}
