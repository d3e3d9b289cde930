/*
 * Keeps a viewfinder of one of two sizes inside its parent. Resizing and dragging both end in
 * MoveToNearestValidPosition, which clamps the wanted point and glides there.
 */
namespace Pawlour.UI;

/// <summary>The viewfinder, which can be dragged anywhere that keeps all of it on screen.</summary>
public sealed class SnapshotWidget : Component, IDragHandler
{
    const float FollowTime = 0.075f;

    public static Vector2 SmallDimensions => new(290, 209);

    public static Vector2 MediumDimensions => new(403, 309);

    public SnapshotCameraSize CurrentSize { get; private set; } = SnapshotCameraSize.Medium;

    RectNode View => (RectNode)Node.Parent!;

    public static Vector2 DimensionsOf(SnapshotCameraSize size) => size == SnapshotCameraSize.Small ? SmallDimensions : MediumDimensions;

    public void SetToCameraSize(SnapshotCameraSize size)
    {
        CurrentSize = size;
        RectNode.Size = DimensionsOf(size);
        // Has to follow the new size, from which the room to move is worked out.
        MoveToNearestValidPosition(Node.Position);
    }

    public void MoveToNearestValidPosition(Vector2 worldPoint)
    {
        // The room holds the viewfinder's centre, not its edges. In a view of 1003 by 809 the
        // medium size leaves 600 by 500, so the centre may go 300 sideways and 250 up or down. A
        // view too small leaves zero, which centres it.
        var room = Rect.FromCenter(Vector2.Zero, Vector2.Max(Vector2.Zero, View.Size - RectNode.Size));
        Node.KillTweens();
        RectNode.TweenAnchoredMove(room.ClosestPoint(View.ToLocal(worldPoint)), FollowTime);
    }

    void IDragHandler.OnDrag(PointerEvent pointer) => MoveToNearestValidPosition(pointer.WorldPosition);
}
