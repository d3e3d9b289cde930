namespace Nimbrel;

/// <summary>Receives the session.</summary>
public delegate void SessionDelegate(SessionData reply);
