namespace Pawlour.Managers;

/// <summary>Describes a sound to play.</summary>
public sealed record CustomAudioEventData
{
    /// <summary>This shift stands for one drawn at random, from none up to this many semitones.</summary>
    public const float RandomShift = 2;

    public Action? PreCallback { get; set; }

    /// <summary>The clip; without one, each play draws from <see cref="AudioIDsList"/>.</summary>
    public string? AudioID { get; set; }

    public IReadOnlyList<string> AudioIDsList { get; set; } = [];
    public AudioGroup AudioGroup { get; set; } = AudioGroup.SFX;
    public float VolumeOffset { get; set; } = 1;
    public float SemiTonesPitchShift { get; set; }
    public float Delay { get; set; }
    public bool Loop { get; set; }

    /// <summary>Set this to be able to pause or stop the sound later.</summary>
    public string? GUID { get; set; }

    public Action? PostCallback { get; set; }

    /// <summary>A loop whose repetitions are all alike, which the device can join without a frame's gap.</summary>
    internal bool IsSeamless =>
        Loop && (AudioID is not null || AudioIDsList.Count == 1) && this is { Delay: 0, PreCallback: null, PostCallback: null };
}
