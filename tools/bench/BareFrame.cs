using Microsoft.Xna.Framework.Graphics;
using Pawlour.Desktop;
using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Tools;

/// <summary>
/// The floor to measure against: one frame's quads, worked out beforehand and handed to a stock sprite batch. One batch
/// serves the whole run, as the game keeps one painter: a fresh one each round would have the floor pay for making its
/// shaders and buffers again, and leave garbage for the game's frames to collect.
/// </summary>
sealed class BareFrame(DesktopWindow window) : IDisposable
{
    readonly GraphicsDevice device = window.GraphicsDevice;
    readonly SpriteBatch batch = new(window.GraphicsDevice);
    readonly List<Piece> pieces = [];

    /// <summary>Takes the quads that the game's last frame drew, in place of the ones taken before.</summary>
    public void Take()
    {
        pieces.Clear();
        foreach (var quad in window.List.Quads)
        {
            if (window.Painter.Find(quad.Stamp) is not { } slot)
                continue;

            var page = new Vector2(slot.Texture.Width, slot.Texture.Height);
            var (from, to) = (slot.Map(quad.D.Uv) * page, slot.Map(quad.B.Uv) * page);
            var texels = Vector2.Max(Vector2.One, Vector2.Round(Vector2.Abs(to - from)));
            var (across, down) = (quad.C.Position - quad.D.Position, quad.A.Position - quad.D.Position);
            pieces.Add(new Piece(
                slot.Texture,
                new Xna.Rectangle((int)from.X, (int)from.Y, (int)texels.X, (int)texels.Y),
                quad.D.Position,
                MathF.Atan2(across.Y, across.X),
                new Vector2(across.Length(), Vector2.Cross(across.Normalized(), down)) / texels,
                Xna.Color.FromNonPremultiplied(new Xna.Vector4(quad.Tint.R, quad.Tint.G, quad.Tint.B, quad.Tint.A))));
        }
    }

    public void Paint()
    {
        device.Clear(Xna.Color.Black);
        batch.Begin(rasterizerState: RasterizerState.CullNone);
        foreach (var (texture, source, position, angle, scale, tint) in pieces)
            batch.Draw(texture, position, source, tint, angle, Xna.Vector2.Zero, scale, SpriteEffects.None, 0);
        batch.End();
    }

    public void Dispose() => batch.Dispose();

    readonly record struct Piece(
        Texture2D Texture, Xna.Rectangle Source, Xna.Vector2 Position, float Angle, Xna.Vector2 Scale, Xna.Color Tint);
}
