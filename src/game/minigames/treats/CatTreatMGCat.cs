/*
 * Plays one cat's part in the treat game. Setup gives it a skin and a wish, RunIn may bring it to
 * its seat, and Offer judges a treat. The answer is known at once, but the sound and the effects
 * wait, and IsRunningFeedback stays set meanwhile so that the game can hold back further offers.
 */
namespace Pawlour.UI;

/// <summary>A cat that waits for its treat, under a bubble that shows which one.</summary>
public sealed class CatTreatMGCat : Component
{
    /// <summary>
    /// The game delays its check for a win by the same time, so that the win does not come before
    /// the verdict.
    /// </summary>
    public const float SecondsBeforeFeedback = 1.2f;

    const string Begging = "Minigame_Treat_Idle";

    static readonly string[] SuccessAnimations = ["Sleep_Tucked", "Sleep_Back", "Sleep_Idle", "Sit_Roast", "Sit_Lick_Hand"];

    [Inject] readonly FoundationAudio audio = null!;

    public CatTrait DesiredTrait { get; private set; }
    public bool Satisfied { get; private set; }
    public bool IsRunningFeedback { get; private set; }

    SkeletonAnimation Cat => field ??= Node.Child<SkeletonAnimation>("Cat");

    /// <summary>
    /// A cat without traits gets the default value of CatTrait.
    /// </summary>
    public static CatTrait MainTrait(CatInfoData cat) => cat.Traits.FirstOrDefault();

    public void Setup(CatInfoData cat)
    {
        DesiredTrait = MainTrait(cat);
        Cat.Skeleton.SetSkin(cat.ResourceTag);
        Node.Child<Image>("Trait").Sprite = SpriteResourceManager.Icon(DesiredTrait);
    }

    public void RunIn(float fromX, float delay, float seconds)
    {
        // Read before the node is moved aside, so the node must already stand at its seat when
        // this is called.
        var place = Node.LocalPosition;
        Cat.State.SetAnimation(0, "Run", loop: true);
        Node.At(fromX, place.Y).TweenLocalMoveX(place.X, seconds).SetDelay(delay).SetEase(Ease.InOutSine)
            .OnComplete(() => Cat.State.SetAnimation(0, Begging, loop: true));
    }

    /// <summary>Has the cat try a treat, and answers whether it was the right one.</summary>
    public bool Offer(CatTrait treat)
    {
        (Satisfied, IsRunningFeedback) = (treat == DesiredTrait, true);
        Cat.State.SetAnimation(0, Satisfied ? "Minigame_Treat_Correct" : "Minigame_Treat_Incorrect", loop: false);
        Cat.State.AddAnimation(0, Satisfied ? SuccessAnimations.RandomItem()! : Begging, loop: true);

        // A right treat frees the cat after 1.2 seconds. A wrong one takes 2.8, as the cross adds
        // 0.3 to appear, 1 to stay and 0.3 to fade.
        var verdict = Tween.Sequence(this).AppendInterval(SecondsBeforeFeedback)
            .AppendCallback(() => audio.PlayAudioEvent(Satisfied ? AudioEvent.MinigameCorrectAction : AudioEvent.MinigameIncorrectAction));
        if (Satisfied)
        {
            Node.Child<ParticleEmitter>("Crumbs").Play();
            Node.Child("Wish").TweenScale(0, 0.3f).SetEase(Ease.InBack);
            verdict.AppendCallback(Node.Child<ParticleEmitter>("SuccessFeedback").Play);
        }
        else
        {
            var cross = Node.Child<Image>("UnsuccessfulFeedback");
            verdict.Append(cross.TweenFade(1, 0.3f)).AppendInterval(1).Append(cross.TweenFade(0, 0.3f));
        }

        verdict.AppendCallback(() => IsRunningFeedback = false);
        return Satisfied;
    }
}
