/*
 * Moves a toy mouse in a straight line and reports a tap or the end of a drive through two events.
 * Factory spawns it at a given start, and the owner then subscribes and calls DriveTo. Halt stops
 * it midway, and a later DriveTo sets it off again from where it stands.
 */
namespace Pawlour.Behaviours;

/// <summary>The clockwork mouse that drives across the lounge.</summary>
public sealed class AdMouseBehaviour : InteractableBehaviour
{
    const string Driving = "Driving";

    public event Action? OnTapped;

    public event Action? OnReachedDestination;

    public Tween? MovementTween { get; private set; }

    SkeletonAnimation Skeleton => field ??= Node.Child<SkeletonAnimation>("Skeleton");

    /// <summary>
    /// The time comes from the horizontal distance still to go, so the pace is the same wherever
    /// the drive begins: 24.8 units at 1.5 seconds each take 37.2 seconds. Height adds no time.
    /// </summary>
    public void DriveTo(Vector2 end, float secondsPerUnit)
    {
        Skeleton.State.SetAnimation(0, Driving, loop: true);
        MovementTween = Node.TweenMove(end, MathF.Abs(end.X - Node.Position.X) * secondsPerUnit)
            .SetEase(Ease.Linear)
            .OnComplete(() => OnReachedDestination?.Invoke());
    }

    public void Halt()
    {
        MovementTween?.Kill();
        Skeleton.State.ClearTrack(0);
    }

    public override void OnTapEnd(PointerEvent data) => OnTapped?.Invoke();

    public sealed class Factory : TemplateFactory<AdMouseBehaviour>
    {
        // It keeps to the very front of the floor, ahead of everyone.
        const int Order = 20000;

        [Inject] readonly MiscInteractiblesRoot root = null!;

        public AdMouseBehaviour Create(Vector2 start) => Spawn(root.Node, mouse => mouse.Node.Position = start);

        protected override Node Template()
        {
            var skeleton = SkeletonAnimation.Create("Skeleton", "toy_mouse");
            skeleton.SetSorting(SortingLayer.Default, Order);
            return new Node("AdMouse")
                .With(new AdMouseBehaviour(), new BoxCollider { Size = new Vector2(1.2f, 1.2f), Offset = new Vector2(0, 0.6f) })
                .Containing(skeleton.Node.At(0, 0.08f));
        }
    }
}
