namespace Pawlour.Behaviours;

/// <summary>The spot where customers come in and go out.</summary>
public sealed class DoorBehaviour : Component
{
    public DoorAnimator Animator => field ??= Node.Child<DoorAnimator>("DoorRenderer");
}
