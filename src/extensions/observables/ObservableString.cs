namespace Tovarin.Lists;

/// <summary>An observable text.</summary>
public class ObservableString(string? startingValue) : ObservableObject<string>(startingValue)
{
    public ObservableString() : this(default) { }
}
