namespace Nimbrel;

/// <summary>Receives one public counter.</summary>
public delegate void ProcessPublicCounterDelegate(PublicCounterData reply);
