using Pawlour.StandIns;

namespace Pawlour.Testing;

public sealed partial class Player
{
    /// <summary>Sits through the video that has just been asked for.</summary>
    public void WatchVideo()
    {
        var intermission = Find<Intermission>();
        WaitUntil(() => !intermission.Exists());
    }

    /// <summary>Closes the video that has just been asked for, well before its end.</summary>
    public void SkipVideo()
    {
        Tap("Intermission/CloseButton");
        Step();
    }
}
