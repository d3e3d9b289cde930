/*
 * Turns the player's volume settings into decibel levels on the mixer's buses, and moves those
 * levels at once or by a fade. The settings are held here and in Preferences, the level in force
 * on the bus itself. Each change of a level here goes through SetBusVolume, which applies the mute
 * rule. LoadLocalAudioData has to run before the first update, or the defaults would be saved over
 * the player's choices.
 */
namespace Pawlour.Managers;

public sealed partial class FoundationAudio
{
    const float DefaultVolume = 0.75f;
    const float MusicVolumeProjectOffset = 0.35f;
    const float AmbientVolumeProjectOffset = 1;
    const float SFXVolumeProjectOffset = 1;
    const float BusFadeSeconds = 1;
    const float FanfareDipDecibels = 20;
    const float FanfareRecoverySeconds = 3;

    /// <summary>
    /// Caps levels but not settings: a volume raised while this is set is saved, and heard only
    /// after unmuting.
    /// </summary>
    bool isMuted;

    public float MusicVolume { get; private set; } = DefaultVolume;
    public float AmbientVolume => DefaultVolume;
    public float SFXVolume { get; private set; } = DefaultVolume;

    static AudioMixer Mixer => Runtime.Current.Service<AudioMixer>();
    static Preferences Preferences => Runtime.Current.Service<Preferences>();

    /// <summary>
    /// Keeps the value already held when nothing is stored. The keys are the property names, as in
    /// the update methods, so renaming a property would lose the saved choice.
    /// </summary>
    public void LoadLocalAudioData()
    {
        MusicVolume = Preferences.GetFloat(nameof(MusicVolume), MusicVolume);
        SFXVolume = Preferences.GetFloat(nameof(SFXVolume), SFXVolume);
    }

    public AudioControllerSaveData GetSaveData() => new(MusicVolume, AmbientVolume, SFXVolume);

    /// <summary>
    /// The assignment is an argument, so it is done before Remember runs, and RestoreBus already
    /// reads the new value.
    /// </summary>
    public void UpdateMusicVolume(float volume) => Remember(AudioGroup.Music, nameof(MusicVolume), MusicVolume = volume);

    public void UpdateSFXVolume(float volume) => Remember(AudioGroup.SFX, nameof(SFXVolume), SFXVolume = volume);

    /// <summary>The level in decibels at which the player wants a bus.</summary>
    public float GetTargetBusVolume(AudioGroup group) => group switch
    {
        AudioGroup.Music => CalculateMixerLevels(MusicVolume, MusicVolumeProjectOffset),
        AudioGroup.Ambience => CalculateMixerLevels(AmbientVolume, AmbientVolumeProjectOffset),
        AudioGroup.SFX => CalculateMixerLevels(SFXVolume, SFXVolumeProjectOffset),
        _ => NoSuchBus(0f),
    };

    /// <summary>
    /// Music at the default 0.75 has a gain of 0.75 * 0.35 = 0.2625, effects at the same setting
    /// 0.75.
    /// </summary>
    public static float CalculateMixerLevels(float playerDataValue, float projectOffset) =>
        Decibels.FromGain(playerDataValue * projectOffset);

    public static string GetBusNameAsString(AudioGroup group) => group switch
    {
        AudioGroup.Music => "MusicVolume",
        AudioGroup.Ambience => "AmbienceVolume",
        AudioGroup.SFX => "SFXVolume",
        _ => NoSuchBus(""),
    };

    public float GetBusVolume(AudioGroup group) => BusOf(group).Level;

    /// <summary>While the game is muted, music and effects can only get quieter, whatever fade is still running.</summary>
    public void SetBusVolume(AudioGroup group, float decibels) =>
        BusOf(group).Level = isMuted && group != AudioGroup.Ambience ? MathF.Min(decibels, GetBusVolume(group)) : decibels;

    /// <summary>The effects bus never fades, and never calls back.</summary>
    public void FadeOutBus(
        AudioGroup group, Action? onCompleteAction = null, float? customFadeOutLevel = null, float? customFadeOutTime = null) =>
        Fade(group, () => customFadeOutLevel ?? Decibels.Silence, customFadeOutTime, onCompleteAction);

    /// <inheritdoc cref="FadeOutBus"/>
    public void FadeInBus(AudioGroup group, Action? onCompleteAction = null, float? customFadeInTime = null) =>
        Fade(group, () => GetTargetBusVolume(group), customFadeInTime, onCompleteAction);

    /// <summary>
    /// With a fade only the music goes down and the effects bus keeps its level; without one both
    /// drop at once. Ambience is left alone either way.
    /// </summary>
    public void MuteAudio(bool fadeOut)
    {
        isMuted = true;
        if (fadeOut)
        {
            FadeOutBus(AudioGroup.Music);
            return;
        }

        SetBusVolume(AudioGroup.SFX, Decibels.Silence);
        SetBusVolume(AudioGroup.Music, Decibels.Silence);
    }

    public void UnmuteAudio(bool fadeIn)
    {
        // Cleared first, since SetBusVolume would otherwise refuse to raise either bus.
        isMuted = false;
        RestoreBus(AudioGroup.SFX);
        if (fadeIn)
            FadeInBus(AudioGroup.Music);
        else
            RestoreBus(AudioGroup.Music);
    }

    static AudioBus BusOf(AudioGroup group) => Mixer.Bus(GetBusNameAsString(group));

    static T NoSuchBus<T>(T fallback)
    {
        Log.Warning("WARNING Audio Controller Get Bus name string: Bus Type does not exist");
        return fallback;
    }

    void RestoreBus(AudioGroup group) => SetBusVolume(group, GetTargetBusVolume(group));

    void Remember(AudioGroup group, string key, float volume)
    {
        RestoreBus(group);
        Preferences.SetFloat(key, volume);
        Preferences.Save();
    }

    /// <summary>
    /// Measured from the level of the moment: -12 dB goes to -32 in one second, unless Silence is
    /// higher, and then climbs back in three. Under mute the climb changes nothing, as SetBusVolume
    /// refuses a rise.
    /// </summary>
    void DipMusic() => FadeOutBus(
        AudioGroup.Music,
        () => FadeInBus(AudioGroup.Music, customFadeInTime: FanfareRecoverySeconds),
        MathF.Max(GetBusVolume(AudioGroup.Music) - FanfareDipDecibels, Decibels.Silence));

    /// <param name="target">Asked every frame, so that a fade does not undo a slider that moves meanwhile.</param>
    void Fade(AudioGroup group, Func<float> target, float? seconds, Action? onComplete)
    {
        if (group == AudioGroup.SFX)
            return;

        var start = GetBusVolume(group);
        Tween.Number(0, 1, seconds ?? BusFadeSeconds, progress => SetBusVolume(group, Maths.Lerp(start, target(), progress)), this)
            .SetEase(Ease.Linear)
            .OnComplete(onComplete);
    }
}
