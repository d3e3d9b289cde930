namespace Pawlour.Tools;

/// <summary>A press of the pointer and its release, as fractions of the game area with y up: a tap where they meet, else a drag.</summary>
public readonly record struct Gesture(Vector2 From, Vector2 To)
{
    public bool IsTap => From == To;
}
