namespace Nimbrel;

/// <summary>Receives the reply to a load or a save.</summary>
public delegate void ProcessUserDelegate<TBuckets, TPublicData>(UserData<TBuckets, TPublicData> reply)
    where TBuckets : class, new();
