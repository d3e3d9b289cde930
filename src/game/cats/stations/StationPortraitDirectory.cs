/*
 * Loads a station's rig, poses a skeleton on it and renders that to a sprite, which is kept by
 * station ID so that later requests skip the work. Cover pictures bypass this store and come from
 * Art by path.
 */
namespace Pawlour.UI;

/// <summary>Still pictures of the stations: posed from their rigs, or under their dust sheets.</summary>
public sealed class StationPortraitDirectory
{
    const string Pose = "Portrait";
    const float Zoom = 1.4f;

    readonly Dictionary<string, Sprite> made = [];

    public static Sprite GetStationPortrait(string stationID) => Runtime.Current.Service<StationPortraitDirectory>().Make(stationID);

    public static Sprite GetStationCoverPortrait(string stationID) => Art.Get($"stations/{stationID}_cover");

    Sprite Make(string stationID)
    {
        if (made.TryGetValue(stationID, out var sprite))
            return sprite;

        var station = new Skeleton(Rig.Load(StationLayout.RigOf(stationID)));
        station.State.SetAnimation(0, Pose, loop: false);
        // Stored and returned in one step.
        return made[stationID] = station.ToSprite(stationID, station.Bounds, Zoom);
    }
}
