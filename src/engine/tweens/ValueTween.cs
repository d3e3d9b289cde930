namespace Tovarin.Engine.Tweens;

/// <summary>Carries one property, be it a number, a point or a colour, from its value at the start to another.</summary>
public sealed class ValueTween : Tween
{
    readonly Func<Vector4> _get;
    readonly Action<Vector4> _set;
    Vector4? _from;
    Vector4 _to;
    bool _isRelative;

    internal ValueTween(object? target, Func<Vector4> get, Action<Vector4> set, Vector4 to, float duration)
        : base(target, duration, Ease.OutQuad) => (_get, _set, _to) = (get, set, to);

    /// <summary>How far the value strays from the straight way at each point of progress; nothing at either end.</summary>
    internal Func<float, Vector2>? Detour { get; set; }

    /// <summary>For a punch or a shake, the name of the property that it disturbs.</summary>
    internal string? Disturbs { get; set; }

    /// <summary>Takes the end value as an amount to add to the start.</summary>
    public ValueTween SetRelative()
    {
        _isRelative = true;
        return this;
    }

    /// <summary>Jumps to the end value now and comes back to the present one.</summary>
    public ValueTween From()
    {
        var (from, present) = (_isRelative ? _get() + _to : _to, _get());
        (_to, _isRelative) = (present, false);
        return From(from);
    }

    /// <summary>Jumps to this value now and starts from it.</summary>
    public ValueTween From(float value) => From(new Vector4(value));

    public ValueTween From(Vector2 value) => From(new Vector4(value, 0, 0));

    public ValueTween From(Color value) => From(Pack(value));

    internal static Vector4 Pack(Color color) => new(color.R, color.G, color.B, color.A);

    internal static Color ToColor(Vector4 value) =>
        new(Maths.Clamp01(value.X), Maths.Clamp01(value.Y), Maths.Clamp01(value.Z), Maths.Clamp01(value.W));

    private protected override void Begin()
    {
        if (Disturbs is not null)
            SettleEarlierWobbles();

        _from ??= _get();
        if (_isRelative)
            _to += _from.Value;
    }

    private protected override void Show(float progress)
    {
        var from = _from.GetValueOrDefault();
        var detour = Detour is null || progress is 0 or 1 ? default : Detour(progress);
        _set(progress == 1 ? _to : from + (_to - from) * progress + new Vector4(detour, 0, 0));
    }

    /// <summary>Otherwise a punch in mid-punch would take the swollen value for the resting one, and keep it.</summary>
    void SettleEarlierWobbles()
    {
        foreach (var tween in TweenPlayer.Current.Of(Target!))
        {
            if (tween is ValueTween { _from: not null, IsComplete: false } other && other != this && other.Disturbs == Disturbs)
            {
                other.Show(0);
                other.Kill(complete: true);
            }
        }
    }

    ValueTween From(Vector4 value)
    {
        _from = value;
        _set(value);
        return this;
    }
}
