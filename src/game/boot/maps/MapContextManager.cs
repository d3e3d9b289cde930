namespace Pawlour.Managers;

/// <summary>Knows which of the two maps is shown, and changes it behind the loading screen.</summary>
public sealed class MapContextManager
{
    [Inject] readonly MapContextSwitchableManager switchables = null!;
    [Inject] readonly StatisticsManager statistics = null!;
    [Inject] readonly LoadingScreenUI loadingScreen = null!;

    bool isSwitching;

    /// <summary>The café lies to the right of this point, the lounge at and to the left of it.</summary>
    public static Vector2 MapContextSeparationPoint => Runtime.Current.Service<Separation>().Point;

    public MapID CurrentMapContext { get; set; }

    public static void SetMapContextSeparationPoint(Vector2 point) => Runtime.Current.Service<Separation>().Point = point;

    public static MapID GetMapIDForPosition(Vector2 point) => point.X > MapContextSeparationPoint.X ? MapID.Cafe : MapID.Lounge;

    public static MapID GetMapIDForPosition(float x, float y) => GetMapIDForPosition(new Vector2(x, y));

    public bool IsMapContextTransitionInProgress() => isSwitching;

    /// <summary>Does nothing while another switch is under way.</summary>
    public void RequestContextSwitch(MapID target)
    {
        if (isSwitching)
            return;

        isSwitching = true;
        Routine.Start(RunSwitchMapContext(target));
    }

    IEnumerator RunSwitchMapContext(MapID target)
    {
        loadingScreen.ForceLoadingScreen = true;
        yield return loadingScreen.Show(fade: true, showLoadingPaws: true, LoadingScreenMode.Lounge);

        CurrentMapContext = target;
        // Joined rather than interpolated, which would have the JIT compile the formatting of a map's name in this frame.
        Log.Info("OnMapContextSwitchLoadingScreenShown: " + target);

        // The other map's art is made behind the cover without holding up its frames, and the cover lifts once the painter
        // has drawn the map whole, so that the fade shows it complete and does not stall on its first frame.
        loadingScreen.LetInBehind();
        yield return switchables.TriggerOnMapContextSwitchLoadingScreenShown(target);
        yield return null;
        if (loadingScreen.ArtInPlace() is { } artInPlace)
            yield return artInPlace;

        loadingScreen.ForceLoadingScreen = false;
        yield return loadingScreen.Hide(fade: true, LoadingScreenMode.Lounge);

        Log.Info(ScreenReport.ArrivedLine(target));
        switchables.TriggerOnMapContextSwitchCompleted(target);
        isSwitching = false;
        statistics.SendEvent(TrackedEvent.MapSwitch, new() { ["MapID"] = target.ToString() });
    }

    sealed class Separation
    {
        public Vector2 Point { get; set; }
    }
}
