namespace Pawlour.Behaviours;

/// <summary>An arrow at the edge of the screen. It looks like something to press, so a tap brings what it points at into view.</summary>
public sealed class GuidanceArrow : InteractableBehaviour, IPressHandler
{
    [Inject] readonly CameraController cameraController = null!;
    [Inject] readonly CameraPanner cameraPanner = null!;

    public Node? Target { get; set; }

    public override void OnBeginDrag(PointerEvent data) => cameraPanner.GrabInProgressDrag(data);

    void IPressHandler.OnClick(PointerEvent pointer)
    {
        if (Target is { IsDestroyed: false } target)
            cameraController.PanToPoint(target.Position);
    }
}
