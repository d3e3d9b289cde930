namespace Tovarin.Lists;

/// <summary>Told of a change once the new value is in place.</summary>
public delegate void OnPropertyUpdatedHandler<in T>(T oldValue, T newValue);
