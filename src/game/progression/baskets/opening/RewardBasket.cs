/*
 * Turns the swipe into the basket's opening. Pull stretches the picture of the full basket with
 * the distance dragged, LetGo lets it spring back, and a pull that is long enough swaps it for a
 * separate lid and front. IsOpen then makes further pulls and releases do nothing, and is what the
 * opening's coroutine waits for.
 */
namespace Pawlour.UI;

/// <summary>The basket on the opening's table, which stretches as it is pulled and then bursts open.</summary>
public sealed class RewardBasket : Component
{
    const float PullToOpen = 200;
    const float FullStretch = 0.25f;
    const float WobbleTime = 1;

    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly TutorialUIController tutorial = null!;
    [Inject] readonly FoundationAudio audio = null!;

    public bool IsOpen { get; private set; }

    Node Full => field ??= Node.Child("BasketFull");

    public void FlyIn(DeliveryInfoData basket)
    {
        var (front, full) = resources.GetFrontAndBackSpritesFromDeliveryData(basket);
        Full.Get<Image>()!.Sprite = full;
        Node.Child<Image>("BasketFront").Sprite = front;
        Node.Child<Image>("BasketLid").Sprite = Art.Find($"{full?.Name}_Open");
        Node.Child<Image>("Rays").Color = Theme.Wash(BasketStyle.ColorOf(basket.Rarity)).WithAlpha(0.3f);
        Full.TweenScale(1, 0.5f).From(0.2f).SetEase(Ease.OutBack);
    }

    public void Pull(float distance)
    {
        if (IsOpen || distance <= 0)
            return;

        // Ends the fly-in or spring-back first, since a running tween would overwrite the height
        // set here.
        Full.CompleteTweens();
        // A pull of 100 gives a height of 1.125, and one of 200 gives 1.25; anything beyond that
        // opens the basket.
        Full.LocalScale = new Vector2(1, 1 + FullStretch * distance / PullToOpen);
        if (distance > PullToOpen)
            BurstOpen();
    }

    public void LetGo()
    {
        if (IsOpen)
            return;

        Full.CompleteTweens();
        Full.TweenScaleY(1, WobbleTime).SetEase(Ease.OutElastic);
    }

    /// <summary>A hiccup, as a card leaves.</summary>
    public void Hiccup() => Wobble(0.88f);

    void BurstOpen()
    {
        IsOpen = true;
        tutorial.Mark(TrackedEvent.SwipeOpenBasket);
        audio.PlayAudioEvent(AudioEvent.DeliveryOpenBasket);
        Full.SetActive(false);
        // Starts the two halves at 1.25, the height that the full basket has reached at the point
        // of opening.
        Wobble(1 + FullStretch);
        Node.Child<ParticleEmitter>("Confetti").Play();
        Node.Child("Rays").TweenScale(1.7f, 0.6f).SetEase(Ease.OutBack);

        var onlooker = Node.Child<SkeletonAnimation>("Onlooker").State;
        onlooker.SetAnimation(0, "Level_Up", loop: false);
        onlooker.AddAnimation(0, "Sit_Knead", loop: true, 0);
    }

    void Wobble(float fromHeight)
    {
        foreach (var half in (ReadOnlySpan<Node>)[Node.Child("BasketLid"), Node.Child("BasketFront")])
        {
            // A hiccup, which starts below 1, leaves a half that is still swinging alone. The
            // burst starts above 1 and so is never skipped, which matters because it is what makes
            // the halves visible.
            if (half.IsTweening() && fromHeight < 1)
                continue;

            half.SetActive(true);
            half.LocalScale = new Vector2(1, fromHeight);
            half.TweenScaleY(1, WobbleTime).SetEase(Ease.OutElastic);
        }
    }
}
