namespace Tovarin.Engine.Audio;

/// <summary>A sound as it is written down, be it a click or the music.</summary>
public sealed record SoundRecipe
{
    public required Part[] Parts { get; init; }
    public Dictionary<string, string> Phrases { get; init; } = [];

    /// <summary>The level of its loudest sample, in decibels below full scale.</summary>
    public float Peak { get; init; } = -6;

    /// <summary>How much of the room's echo is heard.</summary>
    public float Room { get; init; }

    /// <summary>Beats a minute; at the default a beat is a second.</summary>
    public float Tempo { get; init; } = 60;

    /// <summary>The share of a beat by which off-beats come late.</summary>
    public float Swing { get; init; }

    /// <summary>From 0 to 1: how much the notes stray in time and touch, as a player's do.</summary>
    public float Looseness { get; init; }

    /// <summary>The beats after which it starts over, with its last notes and echoes ringing into its first.</summary>
    public float Loop { get; init; }

    /// <summary>The seconds of silence that follow, which space out sounds that are played in a chain.</summary>
    public float Rest { get; init; }
}
