namespace Tovarin.Engine.Audio;

/// <summary>What one instrument plays in a sound.</summary>
public sealed record Part
{
    /// <summary>The name of a shared instrument; a one-off brings its own <see cref="Layers"/>.</summary>
    public string? Instrument { get; init; }

    public Layer[] Layers { get; init; } = [];

    /// <summary>
    /// Words that each take a step: "C5", a chord "C4+E4", "x" for a hit without pitch, "." for a rest. "E5:3" takes three
    /// steps, "E5*0.5" is half as loud, "@name" plays one of the sound's phrases, and "|" is only there for the reader.
    /// </summary>
    public string Notes { get; init; } = "x";

    /// <summary>The beat on which it comes in.</summary>
    public float At { get; init; }

    /// <summary>The beats to a step.</summary>
    public float Step { get; init; } = 0.1f;

    /// <summary>The seconds between the notes of a chord.</summary>
    public float Strum { get; init; }

    public float Level { get; init; } = 1;

    /// <summary>From -1 on the left to 1 on the right.</summary>
    public float Pan { get; init; }
}
