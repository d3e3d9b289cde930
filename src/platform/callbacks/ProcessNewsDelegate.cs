namespace Nimbrel;

/// <summary>Receives the news.</summary>
public delegate void ProcessNewsDelegate(NewsData reply);
