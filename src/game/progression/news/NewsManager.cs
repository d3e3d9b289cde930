namespace Pawlour.Managers;

// Pending: only what start-up calls.
/// <summary>Keeps the news.</summary>
public sealed class NewsManager
{
    public event Action<bool>? OnNewsStoryEnable { add { } remove { } }

    public bool IsEnableNews => true;

    public bool HasNewNews => false;

    public bool HasRewardToClaim => false;
}
