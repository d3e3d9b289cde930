namespace Nimbrel;

/// <summary>Receives every public counter.</summary>
public delegate void ProcessPublicCountersListDelegate(PublicCountersListData reply);
