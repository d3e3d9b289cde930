namespace Tovarin.Engine.Drawing;

/// <summary>An orthographic view centred on its node.</summary>
public sealed class Camera : Component
{
    /// <summary>The view that the window shows. Until a scene brings its own, that is one at the origin.</summary>
    public static Camera Main => Runtime.Current.Stage.MainCamera;

    /// <summary>False for a camera that only takes pictures.</summary>
    public bool IsMain { get; init; } = true;

    public float HalfHeight { get; set; } = 5;
    public Color Background { get; set; } = Color.Hex(0x5b3a32);

    /// <summary>
    /// How wide a view the world has art for, in world units. A window wider than that gets bars beside the game; zero
    /// leaves the width to the host, which keeps to a phone's shapes.
    /// </summary>
    public float WidestView { get; set; }

    /// <summary>Picks what this camera sees; null is everything.</summary>
    public Func<Renderer, bool>? Filter { get; set; }

    public float Aspect => Screen.Aspect;

    /// <summary>The part of the world that is on screen.</summary>
    public Rect View => ViewAt(Aspect);

    public Rect ViewAt(float aspect) => Rect.FromCenter(Node.Position, new Vector2(aspect, 1) * HalfHeight * 2);

    public Vector2 ViewportToWorld(Vector2 fraction) => View.At(fraction);

    public Vector2 WorldToViewport(Vector2 point) => (point - View.Min) / View.Size;

    public Vector2 ScreenToWorld(Vector2 pixel) => ViewportToWorld(pixel / Screen.Size);

    public Vector2 WorldToScreen(Vector2 point) => WorldToViewport(point) * Screen.Size;

    /// <summary>Takes what the camera sees now into a new texture, whose shape sets the width of the view.</summary>
    public Texture Render(int width, int height) => RenderInto(new Texture(width, height));

    /// <summary>The texture is painted when it is next shown or read, so this is cheap enough to do every frame.</summary>
    public Texture RenderInto(Texture texture)
    {
        Runtime.Current.Stage.Draw(texture.BeginDraw(ViewAt((float)texture.Width / texture.Height), Background), this);
        return texture;
    }

    protected internal override void OnEnable()
    {
        if (IsMain)
            Runtime.Current.Stage.MainCamera = this;
    }
}
