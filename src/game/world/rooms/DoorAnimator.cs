/*
 * Opens the door with a sound, then swaps the closed sprite back after the given time.
 */
namespace Pawlour.Animators;

/// <summary>Swings the café's door and rings its bell.</summary>
public sealed class DoorAnimator : RendererBase
{
    [Inject] readonly FoundationAudio audio = null!;

    public void StartOpenDoor(float duration, bool customerEntering)
    {
        // Drops the closing still due from an earlier call, which would otherwise shut the door
        // too soon on this customer.
        StopAllRoutines();
        audio.PlayAudioEvent(customerEntering ? AudioEvent.CustomerEnter : AudioEvent.CustomerExit);
        Renderer?.Sprite = Art.Get("room/door_open");
        After(duration, () => Renderer?.Sprite = Art.Get("room/door_closed"));
    }
}
