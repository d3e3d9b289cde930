/*
 * Combines platform facts with GlobalSettings, which can override the language and alone decides
 * IsiOS. Languages travel as positions in LanguageCodes: LanguageOf turns a locale into a
 * position, and GetCurrentLanguageCode turns the position back into a code.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Pawlour.Managers;

/// <summary>Answers questions about the device and the build.</summary>
public sealed class DeviceManager
{
    public const string LowGraphicsPreference = "LowGraphicsMode";

    const float TallScreenAspect = 0.5f;

    /// <summary>In the order of <see cref="SystemLanguage"/>.</summary>
    static readonly string[] LanguageCodes =
    [
        "af", "ar", "eu", "by", "bg", "ca", "zh", "cs", "da", "nl", "en", "et", "fo", "fi", "fr", "de", "el", "iw", "hu",
        "is", "in", "it", "ja", "ko", "lv", "lt", "no", "pl", "pt", "ro", "ru", "sh", "sk", "sl", "es", "sv", "th", "tr",
        "uk", "vi", "zh-Hans", "zh-Hant", "hi", "en",
    ];

    /// <summary>
    /// Read once at construction, so a later change of the device's locale is not seen. A missing
    /// culture gives English.
    /// </summary>
    readonly SystemLanguage deviceLanguage = LanguageOf(Runtime.Current.Find<CultureInfo>()?.Name);

    [Inject] readonly GlobalSettings settings = null!;

    public static bool IsAndroid => PlatformServices.Current.Platform == DevicePlatform.Android;

    public static bool IsLowGraphicsMode => Runtime.Current.Service<Preferences>().GetInt(LowGraphicsPreference) == 1;

    public Rect ScreenSafeArea => Screen.SafeArea;
    /// <summary>
    /// The limit itself is not tall: an aspect of 0.45 passes, exactly 0.5 does not.
    /// </summary>
    public bool IsTallScreen => Screen.Aspect < TallScreenAspect;

    public static bool IsAmazon() => IsAndroid && PlatformServices.Current.Manufacturer == "Amazon";

    /// <summary>The language of a locale such as "de-AT".</summary>
    public static SystemLanguage LanguageOf(string? locale) =>
        Array.IndexOf(LanguageCodes, locale?.Split('-')[0]) is >= 0 and var index ? (SystemLanguage)index : SystemLanguage.English;

    public bool SupportsSignInWithApple() => false;

    public bool IsiOS() => settings.SimulateIOSBuild;

    public bool IsInEditor() => false;

    public SystemLanguage GetCurrentLanguage() => settings.OverrideLanguage ? settings.Language : deviceLanguage;

    /// <summary>
    /// The fallback covers a language value outside the table, which the override could supply.
    /// </summary>
    public string GetCurrentLanguageCode() => LanguageCodes.ElementAtOrDefault((int)GetCurrentLanguage()) ?? "EN";

    public string GetVersion() => GameVersion.Text;

    public string GetDeviceModel() => $"{RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})";
}
