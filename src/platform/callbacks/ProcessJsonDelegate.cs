namespace Nimbrel;

/// <summary>Receives a reply kept as text.</summary>
public delegate void ProcessJsonDelegate(JsonData reply);
