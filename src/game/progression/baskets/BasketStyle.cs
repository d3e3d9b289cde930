namespace Pawlour.UI;

/// <summary>The colours and sparkles that the basket screens share.</summary>
static class BasketStyle
{
    /// <summary>Baskets count their rarity from 1, where items count from 0.</summary>
    public static Color ColorOf(int basketRarity) => Theme.ColorOf((ItemRarity)(basketRarity - 1));

    public static ParticleEmitter Sparkles(int count, float speed, params Color[] colors) => new()
    {
        Sprites = [Art.Get("baskets/twinkle")],
        Colors = colors,
        Burst = count,
        Duration = 0,
        Life = (0.7f, 1.3f),
        Speed = (speed * 0.4f, speed),
        Drag = 2,
        Spin = (-160, 160),
        Size = (20, 44),
        SizeOverLife = LifeCurve.Grow,
    };
}
