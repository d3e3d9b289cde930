namespace Tovarin.Lists;

/// <summary>An observable flag.</summary>
public class ObservableBool(bool startingValue) : ObservableObject<bool>(startingValue)
{
    public ObservableBool() : this(default) { }
}
