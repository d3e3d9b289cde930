namespace Pawlour.Behaviours;

/// <summary>The surface behind everything, which turns a drag into a pan.</summary>
public sealed class CameraPanner : InteractableBehaviour
{
    [Inject] readonly CameraController controller = null!;
    [Inject] readonly Camera camera = null!;

    Vector2 lastPoint;

    /// <summary>Takes over a drag that began on something else.</summary>
    public void GrabInProgressDrag(PointerEvent data)
    {
        OnTapStart(data);
        data.DragReceiver = Node;
    }

    public override void OnTapStart(PointerEvent data) => lastPoint = data.Position;

    public override void OnDrag(PointerEvent data)
    {
        controller.PanByVector(camera.ScreenToWorld(lastPoint) - camera.ScreenToWorld(data.Position));
        lastPoint = data.Position;
    }

    public override void OnEndDrag(PointerEvent data) => controller.Release();
}
