namespace Tovarin.Lists;

/// <summary>An observable list of numbers with keys.</summary>
public class ObservableListKeyInt : ObservableKeyedList<SerializableKeyIntPair, int>;
