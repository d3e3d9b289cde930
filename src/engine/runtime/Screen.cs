namespace Tovarin.Engine;

/// <summary>The area that the game fills, in pixels from its bottom-left corner.</summary>
public static class Screen
{
    public static Vector2 Size => Runtime.Current.ScreenSize;
    public static float Width => Size.X;
    public static float Height => Size.Y;
    public static float Aspect => Width / Height;

    /// <summary>The part that no notch or rounded corner hides: in a window, all of it.</summary>
    public static Rect SafeArea => new(Vector2.Zero, Size);
}
