namespace Pawlour.Animators;

/// <summary>For a station that has no show of its own: the cat just sits there.</summary>
public sealed class PlaceholderStationAnimator : CatStationAnimator
{
    public override AudioEvent GetAudioEventForSelected() => AudioEvent.NONE;

    public override IEnumerator RunCatInteraction(CatBehaviour cat)
    {
        cat.Node.Position = Node.Position;
        cat.Animator.SetAnimation("Sit_Idle");
        while (true)
            yield return null;
    }

    protected override void StartIdleAnimation() { }
}
