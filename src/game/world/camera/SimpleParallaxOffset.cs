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

    // The layer shifts by its strength of the view's distance from where it now stands, which puts it where that shift no
    // longer changes it: worked out at once, as a step towards it each frame would swing about it by a rounding for ever,
    // and the window would paint the layer again every frame.
    protected override void LateUpdate()
    {
        var shift = isTakingPanorama ? 0 : (camera.Node.Position.X - start.X) * strength / (1 + strength);
        Node.Position = start + new Vector2(shift, 0);
    }

    void HandleSnapshotReady(bool fullCafe) => isTakingPanorama = fullCafe;

    void HandleSnapshotComplete(bool fullCafe) => isTakingPanorama = false;
}
