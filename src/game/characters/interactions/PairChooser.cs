/*
 * Acts as a state machine for one visit: the state and some dice decide which pair of animations
 * comes next. CatVisit asks for a pair, plays it, and adds its customer animation to the history,
 * which the next choice reads to avoid changing its mind too soon. State changes also go to the
 * registry, where other visits' choosers see them and lean towards something different. A choice
 * may give no pair, and the visit then simply asks again in the new state.
 */
using static Pawlour.AnimationPairs;
using static Pawlour.CatInteractionState;

namespace Pawlour;

/// <summary>Decides what a customer and their cat do next, with an eye on the other visits so that the café looks varied.</summary>
public sealed class PairChooser(CatInteractionInstance interaction, InteractionManager registry, CatTrait temperament)
{
    /// <summary>
    /// Each other visit that is standing takes 0.1 off this: with two of them the chance is 0.4 -
    /// 0.2 = 0.2, and with four nothing is left.
    /// </summary>
    const float CarryAtStartChance = 0.4f;
    const float CarryChanceLostPerStander = 0.1f;
    const float StandingPickUpChance = 0.5f;
    const float FloorTransitionChance = 0.4f;
    const float PutDownChance = 0.05f;
    const float HugChance = 0.15f;
    const float GetUpChance = 0.05f;
    const float RepeatAnimationChance = 0.5f;
    const float StopPattingChance = 0.2f;
    const float ActSnobbyChance = 0.2f;
    const int SleepLoops = 5;

    int sleepLoopCount;

    public CatInteractionState State { get; private set; }

    /// <summary>
    /// Rolled only once the choices before it have passed, so the real share of naps is lower than
    /// this number.
    /// </summary>
    public float FallAsleepChance { get; } = temperament switch
    {
        CatTrait.Adventurous => 0.1f,
        CatTrait.Friendly or CatTrait.Chill or CatTrait.Shy or CatTrait.Goofy => 0.2f,
        CatTrait.Assertive or CatTrait.Cuddly => 0.25f,
        CatTrait.Gentle => 0.3f,
        CatTrait.Playful or CatTrait.Smart => 0.35f,
        CatTrait.Capricious or CatTrait.Curious => 0.5f,
        CatTrait.Sleepy => 0.6f,
        _ => 0.9f,
    };

    bool OtherIsStanding => OtherIsIn(Standing_Hold) || OtherIsIn(Standing_Sleep);

    public void SetInteractionState(CatInteractionState state)
    {
        // The registry must hear of every change, or other visits would choose by an outdated
        // state; set the state through here only.
        registry.InteractionEnteredState(interaction, state);
        State = state;
    }

    /// <summary>The next pair, which may change the state; none when this step only changes the state.</summary>
    /// <param name="hasSeat">Whether the customer is at a seat that is theirs.</param>
    public AnimationPair? ChooseNewAnimationPair(bool hasSeat) => State switch
    {
        Initial => ChooseOpening(),
        Default => hasSeat ? Enter(Chair, ChairSit) : ChooseWithCatOnItsFeet(),
        CatInteractionState.Patting => ChoosePatting(),
        Floor => ChooseOnFloor(),
        Standing_Hold => hasSeat ? Enter(Chair, null) : ChooseStanding(),
        Chair => ChooseInChair(),
        Floor_Sleep => Sleep(FloorSleep, wakeTo: Floor),
        Standing_Sleep => Sleep(HoldSleep, wakeTo: Standing_Hold),
        Chair_Sleep => Sleep(ChairSleep, wakeTo: Chair),
        _ => null,
    };

    AnimationPair? ChooseOpening()
    {
        var standers = registry.CountOthersInState(interaction, Standing_Hold)
            + registry.CountOthersInState(interaction, Standing_Sleep);
        var carries = Rng.Chance(CarryAtStartChance - CarryChanceLostPerStander * standers);
        return carries ? Enter(Walking_Carry, PickUp) : Enter(Default, null);
    }

    AnimationPair? ChooseWithCatOnItsFeet()
    {
        // Both dice are rolled first, and the floor wins if both succeed. With no recent put-down
        // and no other visit in the way, that makes 0.4 for the floor, 0.6 * 0.5 = 0.3 for
        // standing and 0.3 for patting.
        var wantsToStand = !Played(PutDown, 4) && Rng.Chance(StandingPickUpChance);
        var wantsTheFloor = !Played(FloorPutDown, 4) && Rng.Chance(FloorTransitionChance);
        if (wantsTheFloor && !OtherIsIn(Floor) && !OtherIsIn(Floor_Sleep))
            return Enter(Floor, FloorPickUp);
        if (wantsToStand && !OtherIsStanding)
            return Enter(Standing_Hold, PickUp);

        // Patting is the fallback. If another visit is patting already, a further roll may pick
        // the floor or standing instead, this time without asking whether those are taken.
        return (OtherIsIn(CatInteractionState.Patting) ? Rng.Range(0, 3) : 0) switch
        {
            1 => Enter(Floor, FloorPickUp),
            2 => Enter(Standing_Hold, PickUp),
            _ => Enter(CatInteractionState.Patting, PattingPre),
        };
    }

    AnimationPair? ChoosePatting()
    {
        // Patting goes on for a few pairs before it may stop, and does not stop when the visit is
        // almost over.
        if (!Played(PattingPre, 5) && !interaction.InteractionAlmostEnded() && Rng.Chance(StopPattingChance))
            return Enter(Default, PattingPost);

        // Redraws while the pair is already playing somewhere, but accepts a repeat half the time.
        // That chance is what ends the loop when all the patting pairs are in use.
        while (true)
        {
            var pair = AnimationPairs.Patting.RandomItem()!;
            if (!registry.AnimationIsPlaying(pair.Customer) || Rng.Chance(RepeatAnimationChance))
                return pair;
        }
    }

    AnimationPair? ChooseOnFloor()
    {
        if (!Played(FloorPickUp, 4) && Rng.Chance(GetUpChance) && !OtherIsIn(Default))
            return Enter(Default, FloorPutDown);
        if (!Played(FloorPickUp, 5) && Rng.Chance(HugChance))
            return FloorHug;

        return Rng.Chance(FallAsleepChance) ? FallAsleep(Floor_Sleep, FloorSleep) : FloorHold;
    }

    AnimationPair? ChooseStanding()
    {
        // Another visit standing is reason enough to put the cat down, with no roll; the history
        // check and the 0.05 chance apply only when nobody else stands.
        if (OtherIsStanding || !Played(PickUp, 7) && Rng.Chance(PutDownChance))
            return Enter(Default, PutDown);
        if (Played(HoldHug, 5) || !Rng.Chance(HugChance))
            return Hold;
        // Reached only after the 0.15 hug roll, so a Sleepy cat dozes off in 0.15 * 0.6 = 0.09 of
        // the choices, and a recent hug rules out sleep as well.
        if (Rng.Chance(FallAsleepChance))
            return FallAsleep(Standing_Sleep, HoldSleep);

        return Rng.Chance(ActSnobbyChance) ? HoldSnobby : HoldHug;
    }

    AnimationPair? ChooseInChair()
    {
        // The customer has only just sat down, so the cat still has to be lifted from the floor.
        // One carried to the seat comes here without ChairSit and skips this.
        if (Played(ChairSit, 1))
            return ChairPickUp;
        // Entering Walking_Carry also makes CatVisit release the seat.
        if (!Played(ChairPickUp, 5) && Rng.Chance(GetUpChance))
            return Enter(Walking_Carry, Hold);
        if (!Played(ChairHug, 5) && Rng.Chance(HugChance))
            return ChairHug;

        return Rng.Chance(FallAsleepChance) ? FallAsleep(Chair_Sleep, ChairHold) : ChairHold;
    }

    AnimationPair? FallAsleep(CatInteractionState state, AnimationPair first)
    {
        sleepLoopCount = SleepLoops;
        return Enter(state, first);
    }

    /// <summary>
    /// From 5, four calls return the pair and stay asleep; the fifth brings the count to 0 and
    /// returns it once more while already moving to the waking state. With the pair from FallAsleep
    /// that makes six in a row.
    /// </summary>
    AnimationPair? Sleep(AnimationPair pair, CatInteractionState wakeTo) => --sleepLoopCount > 0 ? pair : Enter(wakeTo, pair);

    AnimationPair? Enter(CatInteractionState state, AnimationPair? pair)
    {
        SetInteractionState(state);
        return pair;
    }

    bool OtherIsIn(CatInteractionState state) => registry.OtherInteractionIsInState(interaction, state);

    /// <summary>
    /// Compares customer animations only, so pairs that share one count as the same. The lookback
    /// starts at 0 for the newest entry, hence the minus one: within the last 1 means the pair just
    /// played.
    /// </summary>
    bool Played(AnimationPair pair, int withinLast) => interaction.FindInAnimationHistory(pair.Customer, withinLast - 1);
}
