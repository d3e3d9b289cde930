/*
 * Shows and sounds the pouring, and tells MinigameWaterFlowers where the water lands. The game
 * decides each frame whether the can pours and passes that to SetWatering.
 */
namespace Pawlour.UI;

/// <summary>The watering can, with a marker where its water would land.</summary>
public sealed class WateringCanMG : MinigameDraggable
{
    const float WaterTilt = 30;
    const float TiltTime = 0.2f;
    const float MarkerAlpha = 0.8f;
    const string PouringSound = "watering can";

    /// <summary>
    /// The sound loops until StopEvent is called with the same GUID.
    /// </summary>
    static readonly CustomAudioEventData Pouring = new() { AudioID = "sfx_watering", Loop = true, VolumeOffset = 0.5f, GUID = PouringSound };

    [Inject] readonly FoundationAudio audio = null!;

    bool isWatering;

    public Vector2 WateringTarget => Marker.Node.Position;

    protected override bool Leans => false;

    Image Marker => field ??= Node.Child<Image>("Marker");

    public void SetWatering(bool watering)
    {
        // Called every frame, so only a change may go further; otherwise the tilt and the sound
        // would restart each time.
        if (watering == isWatering)
            return;

        isWatering = watering;
        // Only the picture tilts. The marker is outside it, so pouring doesn't shift the target.
        var (can, water) = (Node.Child("Picture"), Node.Child<ParticleEmitter>("Water"));
        can.KillTweens();
        can.TweenRotate(watering ? WaterTilt : 0, TiltTime);
        if (watering)
        {
            water.Play();
            audio.PlayAudioEvent(Pouring);
        }
        else
        {
            water.Stop();
            audio.StopEvent(PouringSound);
        }
    }

    protected override void Update() =>
        Marker.Alpha = Maths.MoveTowards(Marker.Alpha, IsHeld ? MarkerAlpha : 0, MarkerAlpha / TiltTime * Time.DeltaTime);

    /// <summary>
    /// Without this, the looping sound would outlast a can that is disabled while pouring.
    /// </summary>
    protected override void OnDisable()
    {
        if (isWatering)
            audio.StopEvent(PouringSound);
    }
}
