/*
 * Describes particle emitters and wraps each in a named node, so that a layout can place it and a
 * game can find it by that name. Hearts is two effects in one: with a burst of 0 it plays as soon
 * as it is enabled, in a spread of 70, and with a burst it has a spread of 200 and does not start
 * by itself. Bits takes its size as the largest, so 16 gives pieces from 9.6 to 16.
 */
namespace Pawlour.UI;

/// <summary>The particles that the minigames share.</summary>
static class MinigameEffects
{
    /// <summary>
    /// The window places one burst on each side with directions 65 and 115, which lie 25 either
    /// side of 90 and so mirror each other.
    /// </summary>
    public static RectNode Confetti(string name, float direction) => Emitter(name, new()
    {
        Sprites = [Art.Get("minigames/window/confetti"), Art.Get("minigames/window/twinkle")],
        Colors = [Theme.Coral, Theme.Gold, Theme.Mint, Theme.Sky, Theme.Lilac, Color.White],
        Burst = 36,
        Life = (1.2f, 1.9f),
        Speed = (600, 1400),
        Direction = direction,
        Spread = 50,
        Gravity = 900,
        Drag = 1.6f,
        Angle = (0, 360),
        Spin = (-400, 400),
        Size = (20, 36),
    });

    /// <summary>
    /// Sets no Life or Direction, unlike Confetti, so the emitter's own defaults decide those.
    /// </summary>
    public static RectNode Sparkles(string name) => Emitter(name, new()
    {
        Sprites = [Art.Get("minigames/window/twinkle")],
        Colors = [Theme.Gold, Color.White],
        Burst = 12,
        Speed = (220, 460),
        Drag = 3.5f,
        Spin = (-180, 180),
        Size = (22, 44),
    });

    /// <summary>Without a burst, a stream whose rate the game sets.</summary>
    public static RectNode Hearts(string name, int burst = 0) => Emitter(name, new()
    {
        Sprites = [Art.Get("icons/heart")],
        Burst = burst,
        PlaysOnEnable = burst == 0,
        Area = new Vector2(120, 30),
        Life = (0.9f, 1.3f),
        Speed = (130, 300),
        Spread = burst == 0 ? 70 : 200,
        Drag = 1.2f,
        Angle = (-20, 20),
        Size = (32, 54),
        SizeOverLife = LifeCurve.Grow,
    });

    /// <summary>Bits that are thrown up and fall back: crumbs, earth, leaves.</summary>
    public static RectNode Bits(string name, string drawing, float size, params Color[] colors) => Emitter(name, new()
    {
        Sprites = [Art.Get(drawing)],
        Colors = colors is [] ? [Color.White] : colors,
        Burst = 8,
        LeavesTrail = true,
        Area = new Vector2(50, 20),
        Life = (0.45f, 0.7f),
        Speed = (200, 400),
        Spread = 130,
        Gravity = 1000,
        Angle = (0, 360),
        Spin = (-300, 300),
        Size = (size * 0.6f, size),
    });

    /// <summary>Things that hang in the air: suds, fluff, dust.</summary>
    public static RectNode Puffs(string name, string drawing, int burst, Vector2 area) => Emitter(name, new()
    {
        Sprites = [Art.Get(drawing)],
        Burst = burst,
        LeavesTrail = true,
        Area = area,
        Speed = (30, 130),
        Gravity = -60,
        Drag = 1.5f,
        Size = (22, 52),
        SizeOverLife = LifeCurve.Grow,
    });

    /// <summary>
    /// Has a rate in place of a burst, for a steady fall: 70 drops a second that live about 0.43
    /// seconds keep some 30 in the air.
    /// </summary>
    public static RectNode Shower(string name) => Emitter(name, new()
    {
        Sprites = [Art.Get("minigames/chores/drop")],
        Rate = 70,
        LeavesTrail = true,
        Area = new Vector2(26, 26),
        Life = (0.38f, 0.48f),
        Speed = (110, 220),
        Direction = 240,
        Spread = 55,
        Gravity = 900,
        Size = (12, 22),
    });

    static RectNode Emitter(string name, ParticleEmitter emitter) => new RectNode(name).With(emitter);
}
