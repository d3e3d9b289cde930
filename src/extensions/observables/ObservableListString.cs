namespace Tovarin.Lists;

/// <summary>An observable list of texts.</summary>
public class ObservableListString : ObservableList<string>;
