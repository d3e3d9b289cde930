namespace Nimbrel;

/// <summary>Receives the reply to a login.</summary>
public delegate void ProcessLoginDelegate(LoginData reply);
