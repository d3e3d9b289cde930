namespace Pawlour;

/// <summary>Reacts to the player moving between the café and the lounge. Implement only the calls that matter.</summary>
public interface IMapContextSwitchable
{
    /// <summary>The loading screen hides the view, and the target is already the current map.</summary>
    void OnMapContextSwitchLoadingScreenShown(MapID target)
    {
    }

    /// <summary>The loading screen has gone.</summary>
    void OnMapContextSwitchCompleted(MapID target)
    {
    }

    /// <summary>Takes the place of <see cref="OnMapContextSwitchLoadingScreenShown"/> for those who ask the switch to wait.</summary>
    IEnumerator OnMapContextSwitchLoadingScreenShownAsync(MapID target)
    {
        yield break;
    }

    bool ShouldWaitForContextSwitch() => false;
}
