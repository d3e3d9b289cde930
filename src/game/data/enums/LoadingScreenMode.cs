namespace Pawlour;

/// <summary>The look of the loading screen.</summary>
public enum LoadingScreenMode
{
    Normal = 0,
    Lounge = 1,
}
