namespace Pawlour.Managers;

/// <summary>A bus of the mixer, with sources of its own.</summary>
public enum AudioGroup
{
    Music = 0,
    Ambience = 1,
    SFX = 2,
}
