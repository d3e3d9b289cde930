namespace Pawlour.Managers;

// Pending: only what the save and the economy call.
/// <summary>Answers questions about the device and the build.</summary>
public sealed class DeviceManager
{
    [Inject] readonly GlobalSettings settings = null!;

    public SystemLanguage GetCurrentLanguage() => settings.OverrideLanguage ? settings.Language : SystemLanguage.English;

    public string GetCurrentLanguageCode() => "en";
}
