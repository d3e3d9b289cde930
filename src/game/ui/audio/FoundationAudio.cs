/*
 * Runs each sound as a routine of its own, from the choice of a clip to the release of its source.
 * The play calls end in Play, which has Load pick a clip and claim a free source, waits out any
 * delay, plays, and then ends or loads again for the next repetition. Through activeTracks, which
 * ties a sound's id to its Playback, StopEvent and its neighbours reach a running routine. Awake
 * makes the sources and reads the settings that Start then applies.
 */
namespace Pawlour.Managers;

/// <summary>
/// Plays the game's sounds, music and ambience. Every call returns at once; a sound that cannot play is dropped.
/// </summary>
public sealed partial class FoundationAudio : Component
{
    const int MusicSourceCount = 2;
    const int AmbienceSourceCount = 2;
    const int EffectSourceCount = 10;
    const int DuplicateFrames = 2;
    const float Semitone = 1.05946f;
    const float RandomShiftTolerance = 0.01f;

    readonly Dictionary<AudioGroup, AudioSource[]> groupSources = [];
    readonly Dictionary<string, Playback> activeTracks = [];

    /// <summary>The clip that started last, which is refused for a moment so that ten hearts at once chime once.</summary>
    string? multipleEventCatch;

    /// <summary>
    /// Asked before each repetition and again before the source starts. Turning it off lets what is
    /// playing finish, whereas CleanUp also stops the active tracks.
    /// </summary>
    public bool AudioActive { get; set; } = true;
    public string? GetMusicAudioGuid { get; private set; }
    public string? GetAmbienceAudioGuid { get; private set; }

    /// <param name="group">Not used: the event's own description says where it plays.</param>
    public void PlayAudioEvent(AudioEvent audioEvent, AudioGroup group = AudioGroup.SFX)
    {
        if (GetAudioEventData(audioEvent) is { } sound)
            PlayAudioEvent(sound);
    }

    /// <summary>
    /// An id that Play has to make lands only on its own copy, so a caller who means to stop the
    /// sound sets GUID first.
    /// </summary>
    public void PlayAudioEvent(CustomAudioEventData customAudioData) => PlayAudioEventAsync(customAudioData);

    public void PlayAudioEvent(string audioID) => PlayAudioEvent(new CustomAudioEventData { AudioID = audioID });

    public void PlayAudioEvent(IEnumerable<CustomAudioEventData> sounds)
    {
        foreach (var sound in sounds)
            PlayAudioEvent(sound);
    }

    /// <summary>A routine that ends when the sound has, with all its repetitions.</summary>
    public Routine PlayAudioEventAsync(CustomAudioEventData sound) => StartRoutine(Play(sound with { }));

    public CustomAudioEventData? GetAudioEventData(AudioEvent audioEvent)
    {
        var sound = AudioEventTable.Find(audioEvent);
        // Hung on PreCallback so that the music dips when the fanfare starts, after any Delay, and
        // not when its data is fetched.
        if (AudioEventTable.IsFanfare(audioEvent))
            sound?.PreCallback = DipMusic;
        return sound;
    }

    public void StopEvent(string? audioGUID)
    {
        if (audioGUID is null || !activeTracks.Remove(audioGUID, out var playback))
            return;

        // Without the flag the routine would take the silence for the end of a repetition and load
        // the next. Between repetitions Source is null, and the flag alone ends the sound.
        playback.IsStopped = true;
        playback.Source?.Stop();
    }

    public void PauseEvent(string audioGUID) => activeTracks.GetValueOrDefault(audioGUID)?.Source?.IsPaused = true;

    public void ResumeEvent(string audioGUID) => activeTracks.GetValueOrDefault(audioGUID)?.Source?.IsPaused = false;

    public void SetUpMusic()
    {
        if (GetMusicAudioGuid is not null)
            return;

        GetMusicAudioGuid = AudioTools.NewGUID();
        FadeInBus(AudioGroup.Music);
        PlayAudioEvent(AudioEventTable.Music with { GUID = GetMusicAudioGuid });
    }

    public void StopMusic()
    {
        if (GetMusicAudioGuid is null)
            return;

        // The id is kept until the fade is over, so SetUpMusic called meanwhile returns without
        // starting a second track.
        FadeOutBus(AudioGroup.Music, () =>
        {
            StopEvent(GetMusicAudioGuid);
            GetMusicAudioGuid = null;
        });
    }

    public void SetUpAmbience()
    {
        if (GetAmbienceAudioGuid is not null)
            return;

        GetAmbienceAudioGuid = AudioTools.NewGUID();
        PlayAudioEvent(AudioEventTable.Ambience with { GUID = GetAmbienceAudioGuid });
    }

    public void StopAmbience()
    {
        StopEvent(GetAmbienceAudioGuid);
        GetAmbienceAudioGuid = null;
    }

    /// <summary>The group's first source that holds no clip.</summary>
    public AudioSource? GetAudioSourceForAudioGroup(AudioGroup group)
    {
        if (!groupSources.TryGetValue(group, out var sources))
        {
            Log.Warning($"WARNING Audio Controller Audio Group '{group}' does not exist");
            return null;
        }

        // A clip marks a source as taken even while its sound waits out a Delay and is not playing
        // yet.
        var free = Array.Find(sources, source => source.Clip is null);
        if (free is null)
        {
            Log.Warning($"WARNING Audio Controller No {group} audioSources Available! "
                + $"_{group.ToString().ToLowerInvariant()}AudioSources.Count = '{sources.Length}'");
        }

        return free;
    }

    public void CleanUp()
    {
        // Off first, so that a sound still in its first Delay, and so not yet in activeTracks,
        // does not start. The keys are copied because StopEvent removes entries.
        AudioActive = false;
        foreach (var id in activeTracks.Keys.ToList())
            StopEvent(id);
    }

    protected override void Awake()
    {
        AddSources(AudioGroup.Music, "MusicSources", MusicSourceCount);
        AddSources(AudioGroup.Ambience, "AmbienceSources", AmbienceSourceCount);
        AddSources(AudioGroup.SFX, "SFXSource", EffectSourceCount);
        LoadLocalAudioData();
    }

    protected override void Start()
    {
        UpdateMusicVolume(MusicVolume);
        UpdateSFXVolume(SFXVolume);
        RestoreBus(AudioGroup.Ambience);
        SetUpMusic();
    }

    void AddSources(AudioGroup group, string holderName, int count)
    {
        var holder = Node.AddChild(new Node(holderName));
        groupSources[group] = [.. Enumerable.Range(0, count).Select(_ => holder.Add(new AudioSource { Bus = BusOf(group) }))];
    }

    IEnumerator Play(CustomAudioEventData sound)
    {
        var playback = new Playback();
        while (AudioActive && !playback.IsStopped && Load(sound) is { } source)
        {
            if (sound.Delay != 0)
                yield return Wait.Seconds(MathF.Abs(sound.Delay));

            Guard.Run(sound.PreCallback);
            // Later repetitions find their entry in place. If another sound holds the id, that one
            // keeps it and is the one StopEvent reaches.
            activeTracks.TryAdd(sound.GUID ??= AudioTools.NewGUID(), playback);
            playback.Source = source;
            if (AudioActive && !playback.IsStopped)
                source.Play();

            yield return Wait.Frames(DuplicateFrames);
            multipleEventCatch = null;
            while (source.IsPlaying)
                yield return null;

            (source.Clip, playback.Source) = (null, null);
            // The source is already released, so a sound started by the callback can take it. A
            // sound that was stopped gets here too.
            sound.PostCallback?.Invoke();
            if (!sound.Loop)
            {
                if (activeTracks.GetValueOrDefault(sound.GUID) == playback)
                    activeTracks.Remove(sound.GUID);
                yield break;
            }
        }
    }

    /// <summary>Puts the sound's next clip on a free source, which is thereby taken.</summary>
    AudioSource? Load(CustomAudioEventData sound)
    {
        var id = sound.AudioID ?? sound.AudioIDsList.RandomItem();
        if (id is null || id == multipleEventCatch)
            return null;

        multipleEventCatch = id;
        if (Mixer.FindClip(id) is not { } clip)
        {
            Log.Warning($"WARNING Audio Controller cannot find audio track '{id}' in SFX library");
            return null;
        }

        if (GetAudioSourceForAudioGroup(sound.AudioGroup) is not { } source)
            return null;

        // The draw replaces the shift on this sound's copy, so a 2 that became 1.3 stays 1.3 in
        // later repetitions.
        if (MathF.Abs(sound.SemiTonesPitchShift - CustomAudioEventData.RandomShift) < RandomShiftTolerance)
            sound.SemiTonesPitchShift = Rng.Range(0, CustomAudioEventData.RandomShift);

        source.Clip = clip;
        source.Volume = sound.VolumeOffset;
        // A shift of 12 gives about 2, an octave up; 0 gives 1.
        source.Pitch = MathF.Pow(Semitone, sound.SemiTonesPitchShift);
        // A source that loops by itself keeps Play waiting until it is stopped. Other loops come
        // back to Load each time, where a list gives a new draw.
        source.Loop = clip.IsLoop && sound.IsSeamless;
        return source;
    }

    /// <summary>One sound through all its repetitions, each of which may be on another source.</summary>
    sealed class Playback
    {
        public AudioSource? Source { get; set; }
        public bool IsStopped { get; set; }
    }
}
