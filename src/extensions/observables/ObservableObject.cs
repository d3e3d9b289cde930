/*
 * The setter drops equal values, otherwise stores the new one and then raises the event with old
 * and new; conversion, equality, hash and text read the same field.
 */
namespace Tovarin.Lists;

/// <summary>Holds a value and announces when it changes.</summary>
public class ObservableObject<T>(T? startingValue) where T : IComparable
{
    T? _d = startingValue;

    public ObservableObject() : this(default) { }

    public event OnPropertyUpdatedHandler<T?>? OnValueUpdated;

    /// <summary>A null counts as different from everything, another null included.</summary>
    public T? Value
    {
        get => _d;
        set
        {
            if (_d is not null && _d.Equals(value))
                return;

            var old = _d;
            _d = value;
            OnValueUpdated?.Invoke(old, value);
        }
    }

    public static implicit operator T?(ObservableObject<T> observable) => observable._d;

    /// <summary>
    /// Matches a bare value or another observable; unlike in the setter, two observables that hold
    /// null are equal.
    /// </summary>
    public override bool Equals(object? obj) => obj switch
    {
        T value => value.Equals(_d),
        ObservableObject<T> other => EqualityComparer<T>.Default.Equals(other._d, _d),
        _ => false,
    };

    /// <summary>
    /// Follows the current value, so Value must not change while this is a key in a hashed
    /// collection.
    /// </summary>
    public override int GetHashCode() => _d?.GetHashCode() ?? 0;

    public override string? ToString() => _d?.ToString();
}
