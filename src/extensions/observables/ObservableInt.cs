namespace Tovarin.Lists;

/// <summary>An observable whole number.</summary>
public class ObservableInt(int startingValue) : ObservableObject<int>(startingValue)
{
    public ObservableInt() : this(default) { }
}
