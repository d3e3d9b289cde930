namespace Pawlour.UI;

/// <summary>Small parts that the shop's layouts share.</summary>
public static class PackPieces
{
    /// <summary>A ring of little clouds, to play when something pops.</summary>
    public static RectNode Puff(string name) => new RectNode(name).Floating().With(new ParticleEmitter
    {
        Colors = [Color.White, Theme.Cream, Theme.Paper],
        Burst = 16,
        Life = (0.4f, 0.7f),
        Speed = (300, 460),
        Spread = 360,
        Drag = 4,
        Size = (36, 72),
        PlaysOnEnable = false,
    });
}
