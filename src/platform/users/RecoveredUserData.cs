namespace Nimbrel;

/// <summary>The accounts that the service knows for a device.</summary>
public sealed class RecoveredUserData<TPublicData> : ReturnedData
{
    public List<UserData<TPublicData>> users { get; set; } = [];
}
