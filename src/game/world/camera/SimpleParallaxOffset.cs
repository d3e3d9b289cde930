namespace Pawlour.Behaviours;

/// <summary>Slides a layer against the camera: a positive strength makes it seem far, a negative one near.</summary>
public sealed class SimpleParallaxOffset(float strength = 0.5f) : Component
{
    [Inject] readonly Camera camera = null!;
    [Inject] readonly SnapshotModeUIController photoMode = null!;

    Vector2 start;
    bool isTakingPanorama;

    protected override void Awake() => start = Node.Position;

    protected override void OnEnable()
    {
        photoMode.OnSnapshotReady += HandleSnapshotReady;
        photoMode.OnSnapshotComplete += HandleSnapshotComplete;
    }

    protected override void OnDisable()
    {
        photoMode.OnSnapshotReady -= HandleSnapshotReady;
        photoMode.OnSnapshotComplete -= HandleSnapshotComplete;
        isTakingPanorama = false;
    }

    protected override void LateUpdate()
    {
        var shift = isTakingPanorama ? 0 : (camera.Node.Position.X - Node.Position.X) * strength;
        Node.Position = start + new Vector2(shift, 0);
    }

    void HandleSnapshotReady(bool fullCafe) => isTakingPanorama = fullCafe;

    void HandleSnapshotComplete(bool fullCafe) => isTakingPanorama = false;
}
