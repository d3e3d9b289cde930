namespace Tovarin.Engine.Audio;

/// <summary>Plays one clip at a time. It keeps time by the frames, so it behaves the same with and without a device.</summary>
public sealed class AudioSource : Component
{
    AudioMixer? _mixer;
    IVoice? _voice;
    bool _isVoiceRunning;
    bool _needsVoice;
    float _time;

    public AudioBus? Bus { get; init; }
    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1;

    /// <summary>A factor on the speed: 2 is an octave up.</summary>
    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>From <see cref="Play"/> until the clip ends or is stopped, pauses included.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; set; }

    public void Play()
    {
        Stop();
        IsPlaying = Clip is not null;
        _needsVoice = IsPlaying && _mixer?.Device is not null;
        DriveVoice();
    }

    public void Stop()
    {
        _voice?.Dispose();
        _voice = null;
        IsPlaying = IsPaused = _isVoiceRunning = _needsVoice = false;
        _time = 0;
    }

    protected internal override void Awake() => _mixer = Runtime.Current.Service<AudioMixer>();

    protected internal override void LateUpdate()
    {
        if (!IsPlaying)
            return;

        // Checked before this frame's time is added, so that the device has played the clip to its very end.
        if (Clip is null || (!Loop && _time >= Clip.Length))
        {
            Stop();
            return;
        }

        DriveVoice();
        if (!IsPaused && !_needsVoice && !Runtime.Current.IsPaused)
            _time += Time.DeltaTime * Pitch;
    }

    protected internal override void OnPauseChanged(bool paused) => DriveVoice();

    protected internal override void OnDisable() => Stop();

    void DriveVoice()
    {
        if (_needsVoice && Clip?.Waveform is { } waveform)
        {
            _voice = _mixer?.Device?.CreateVoice(waveform);
            _needsVoice = false;
        }

        if (_voice is null)
            return;

        _voice.Adjust(Maths.Clamp01(Volume * Decibels.ToGain(Bus?.Level ?? 0)), Pitch);
        var shouldRun = !IsPaused && !Runtime.Current.IsPaused;
        if (shouldRun && !_isVoiceRunning)
            _voice.Play(Loop);
        else if (!shouldRun && _isVoiceRunning)
            _voice.Pause();
        _isVoiceRunning = shouldRun;
    }
}
