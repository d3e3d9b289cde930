namespace Tovarin.Lists;

/// <summary>An observable real number.</summary>
public class ObservableFloat(float startingValue) : ObservableObject<float>(startingValue)
{
    public ObservableFloat() : this(default) { }
}
