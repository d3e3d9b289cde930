/*
 * Alternates a meal and a drink, with a chance of a rest after each round. Eat and Drink both open
 * with Approach, which turns the cat, and close with Finish, which clears the effect. Three things
 * animate side by side: the cat, the station's own skeleton, and Effect, a second skeleton drawn
 * over both.
 */
namespace Pawlour.Animators;

/// <summary>The snack bar: eat on the left, drink on the right, and now and then let it all settle.</summary>
public sealed class FeedingStationAnimator : CatStationAnimator
{
    const string Lazing = "Feeding_Station/Sit_Lazy";
    const string Eating = "Feeding_Station/Eating";
    const int EffectOrder = 15;
    const float Sometimes = 0.2f;
    const float ChanceToDither = 0.3f;

    static readonly string[] Fidgets = [$"{Lazing}_Tick", $"{Lazing}_Tick_2"];

    SkeletonAnimation Effect => field ??= Node.Child<SkeletonAnimation>("Effect");

    public override AudioEvent GetAudioEventForSelected() => AudioEvent.Station_001_Selected;

    public override IEnumerator RunCatInteraction(CatBehaviour cat)
    {
        cat.Animator.SetAnimation("Feeding_Station/Sit_Idle");
        Loop("Full");
        while (true)
        {
            yield return Eat(cat.Animator);
            yield return Drink(cat.Animator);
            if (RandomExtensions.RandomChance(Sometimes))
                yield return Chill(cat.Animator);
        }
    }

    protected override void StartIdleAnimation()
    {
        Loop("Empty");
        // A stop can come in the middle of a meal, before Finish has run, so the effect is cleared
        // here as well.
        ShowEffect("Off");
    }

    protected override void Sort(int order)
    {
        base.Sort(order);
        // With the station at 100 the cat is at 102, the front piece at 110 and the effect at 117,
        // on top.
        Effect.SetSorting(SortingLayer.Default, GetSortingOrderForCat() + EffectOrder);
    }

    static IEnumerator Approach(CatAnimator cat, bool facesLeft)
    {
        cat.SetFaceLeft(facesLeft);
        cat.SetAnimation("Idle");
        if (RandomExtensions.RandomChance(ChanceToDither))
            yield return Linger(1, 4);

        yield return Wait.Seconds(0.4f);
    }

    IEnumerator Eat(CatAnimator cat)
    {
        yield return Approach(cat, facesLeft: true);
        cat.SetAnimation(Eating);
        ShowEffect("Eating");
        // Halved so that the possible pause falls in the middle: a draw of 10 gives 5 s on either
        // side, and the pause adds its 0.7 s.
        var halfTheMeal = Rng.Range(5f, 14f) / 2;
        yield return Wait.Seconds(halfTheMeal);
        if (RandomExtensions.RandomChance(Sometimes))
            Loop("Half");

        if (RandomExtensions.RandomChance(Sometimes))
        {
            cat.SetAnimation("Idle");
            yield return Wait.Seconds(0.7f);
            cat.SetAnimation(Eating);
        }

        yield return Wait.Seconds(halfTheMeal);
        yield return Finish(cat);
    }

    IEnumerator Drink(CatAnimator cat)
    {
        yield return Approach(cat, facesLeft: false);
        cat.SetAnimation("Feeding_Station/Drinking");
        ShowEffect("Drinking");
        yield return Linger(2, 7);
        yield return Finish(cat);
    }

    IEnumerator Finish(CatAnimator cat)
    {
        ShowEffect("Off");
        cat.SetAnimation("Idle");
        yield return Wait.Seconds(0.3f);
    }

    IEnumerator Chill(CatAnimator cat)
    {
        // The end is fixed first but tested between waits, so a rest can overrun. With a draw of 4
        // and waits of 2, 1.5 and 1 s, it lasts 4.5 s.
        var end = Time.SinceStart + Rng.Range(4f, 12f);
        // Brings the station back from Half, which Eat may have left looping.
        Loop("Full");
        cat.SetAnimation(Lazing);
        yield return Linger(1, 2);
        cat.PlayAnimationOneShot(Fidgets.RandomItem()!);
        cat.QueueAnimation(Lazing);
        do
        {
            yield return Linger(1, 2);
        }
        while (Time.SinceStart < end);
    }

    void ShowEffect(string clip) => Effect.State.SetAnimation(0, clip, loop: true);
}
