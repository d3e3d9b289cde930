namespace Nimbrel;

/// <summary>Receives the device's accounts.</summary>
public delegate void ProcessRecoveredUsersDelegte<TPublicData>(RecoveredUserData<TPublicData> reply);
