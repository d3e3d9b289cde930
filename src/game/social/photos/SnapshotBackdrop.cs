namespace Pawlour.UI;

/// <summary>Lies behind the viewfinder: a drag still pans the room, but nothing in the room can be tapped.</summary>
public sealed class SnapshotBackdrop : Component, IDragHandler
{
    [Inject] readonly CameraPanner panner = null!;

    void IDragHandler.OnBeginDrag(PointerEvent pointer) => panner.GrabInProgressDrag(pointer);
}
