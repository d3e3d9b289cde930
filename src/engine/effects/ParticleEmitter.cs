using System.Runtime.InteropServices;
using Tovarin.Engine.UI;

namespace Tovarin.Engine.Drawing;

/// <summary>
/// Throws out small sprites. Distances are in pixels of art, so one set of numbers looks the same in the world and on a
/// canvas; angles are in degrees, anticlockwise from the right.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    const int MostParticles = 500;

    readonly List<Particle> particles = [];
    float owed;
    float playedFor;

    /// <summary>Each particle takes one of these at random.</summary>
    public IReadOnlyList<Sprite> Sprites { get; set; } = [Art.Disc];

    /// <summary>Each particle takes one of these at random, under the renderer's own colour.</summary>
    public IReadOnlyList<Color> Colors { get; set; } = [Color.White];

    /// <summary>How many come out at once on <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    /// <summary>How many come out each second while playing.</summary>
    public float Rate { get; set; }

    /// <summary>Seconds after which the stream stops by itself.</summary>
    public float Duration { get; set; } = float.PositiveInfinity;

    public bool PlaysOnEnable { get; set; }

    /// <summary>Whether particles stay behind when the node moves, as a trail does.</summary>
    public bool LeavesTrail { get; set; }

    /// <summary>The size of the box, centred on the node, in which particles appear.</summary>
    public Vector2 Area { get; set; }

    public Between Life { get; set; } = (0.6f, 0.9f);
    public Between Speed { get; set; } = (120, 240);
    public float Direction { get; set; } = 90;

    /// <summary>The whole width of the fan around <see cref="Direction"/>.</summary>
    public float Spread { get; set; } = 360;

    /// <summary>Downward acceleration; negative floats up.</summary>
    public float Gravity { get; set; }

    /// <summary>How quickly particles lose their speed, per second.</summary>
    public float Drag { get; set; }

    public Between Angle { get; set; }
    public Between Spin { get; set; }

    /// <summary>The length of a particle's longer side.</summary>
    public Between Size { get; set; } = (20, 32);

    public LifeCurve SizeOverLife { get; set; } = LifeCurve.Steady;
    public LifeCurve AlphaOverLife { get; set; } = LifeCurve.FadeOut;

    public bool IsEmitting { get; private set; }
    public int Count => particles.Count;

    /// <summary>Still emitting, or with particles left to see.</summary>
    public bool IsPlaying => IsEmitting || Count > 0;

    Matrix3x2 ToWorld => Node.FindInParents<Canvas>() is null
        ? Matrix3x2.CreateScale(1 / Sprite.PixelsPerUnit) * Node.LocalToWorld
        : Node.LocalToWorld;

    public void Play()
    {
        // One with no burst is a stream even at a rate of nought, since its rate may be about to be tweened up.
        IsEmitting = Rate > 0 || Burst == 0;
        playedFor = 0;
        Emit(Burst);
    }

    /// <summary>Stops emitting. The particles that are out live on, unless they are cleared too.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear)
            particles.Clear();
    }

    public void Emit(int count)
    {
        for (; count > 0 && particles.Count < MostParticles; count--)
        {
            particles.Add(new Particle
            {
                Sprite = Sprites[Rng.Range(0, Sprites.Count)],
                Color = Colors[Rng.Range(0, Colors.Count)],
                Origin = Node.Position,
                Position = Area * new Vector2(Rng.Value - 0.5f, Rng.Value - 0.5f),
                Velocity = new Vector2(Speed.Pick(), 0).Rotated(Direction + Spread * (Rng.Value - 0.5f)),
                Angle = Angle.Pick(),
                Spin = Spin.Pick(),
                Size = Size.Pick(),
                Life = Life.Pick(),
            });
        }
    }

    public override void Draw(DrawList list)
    {
        if (particles.Count == 0)
            return;

        var toWorld = ToWorld;
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            var box = Place(particle, ref toWorld, out var placement);
            var tint = Tint * particle.Color * Color.White.WithAlpha(AlphaOverLife.At(particle.Age / particle.Life));
            list.Sprite(particle.Sprite, box, placement, tint);
        }
    }

    internal override Rect? ReachIn(DrawList list)
    {
        if (particles.Count == 0)
            return null;

        var (toWorld, reach) = (ToWorld, (Rect?)null);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            var box = Place(particle, ref toWorld, out var placement);
            var pixels = box.Transformed(placement * list.WorldToPixels);
            reach = reach?.Union(pixels) ?? pixels;
        }

        return reach;
    }

    /// <summary>
    /// The box a particle is drawn over, about its middle, and from there to the world; not as a pair, whose code over a
    /// matrix would be compiled on the frame that first draws particles.
    /// </summary>
    Rect Place(in Particle particle, ref Matrix3x2 toWorld, out Matrix3x2 placement)
    {
        if (LeavesTrail)
            toWorld.Translation = particle.Origin;

        var shape = particle.Sprite.Size / MathF.Max(particle.Sprite.Size.X, particle.Sprite.Size.Y);
        var turn = Matrix3x2.CreateRotation(particle.Angle * Maths.DegreesToRadians);
        turn.Translation = particle.Position;
        placement = turn * toWorld;
        return Rect.FromCenter(default, shape * particle.Size * SizeOverLife.At(particle.Age / particle.Life));
    }

    protected internal override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected internal override void OnDisable() => Stop(clear: true);

    protected internal override void Update()
    {
        if (!IsPlaying)
            return;

        var deltaTime = Time.DeltaTime;
        var slowing = MathF.Exp(-Drag * deltaTime);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += deltaTime;
            particle.Velocity = (particle.Velocity - new Vector2(0, Gravity * deltaTime)) * slowing;
            particle.Position += particle.Velocity * deltaTime;
            particle.Angle += particle.Spin * deltaTime;
        }
        particles.RemoveAll(static particle => particle.Age >= particle.Life);

        if (!IsEmitting)
            return;

        owed += MathF.Max(0, Rate) * deltaTime;
        Emit((int)owed);
        owed %= 1;
        playedFor += deltaTime;
        IsEmitting = playedFor < Duration;
    }

    record struct Particle(
        Sprite Sprite,
        Color Color,
        Vector2 Origin,
        Vector2 Position,
        Vector2 Velocity,
        float Angle,
        float Spin,
        float Size,
        float Life,
        float Age);
}
