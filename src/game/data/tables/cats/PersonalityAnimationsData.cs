/*
 * Pairs one trait with a flag for each animation, so a row reads as the set open to that trait.
 * Flags start false, so an animation is left out until the row sets it.
 */
namespace Pawlour.Data;

/// <summary>The animations that a cat with some trait may play.</summary>
public sealed class PersonalityAnimationsData : BaseData
{
    public CatTrait Trait;

    /// <summary>
    /// CatReachData's example id, 012/Sit_Lick_Hand, spells its clip as a flag here does.
    /// </summary>
    public bool Sit_Bottom;
    public bool Sit_Idle;
    public bool Sit_Knead;
    public bool Sit_Lazy;
    public bool Sit_Lick_Hand;
    public bool Sit_Lick_Leg;
    public bool Sit_Low;
    public bool Sit_Funny_Lick;
    public bool Sit_Roast;

    public bool Sleep_A;
    public bool Sleep_B;
    public bool Sleep_Back;
    public bool Sleep_Extreme;
    public bool Sleep_Idle;
    public bool Sleep_Sexy;
    public bool Sleep_Tucked;
    public bool Stretch;

    public bool Pers_Adventurous;
    public bool Pers_Assertive;
    public bool Pers_Capricious;
    public bool Pers_Chill;
    public bool Pers_Cuddly;
    public bool Pers_Curious;
    public bool Pers_Friendly;
    public bool Pers_Gentle;
    public bool Pers_Goofy;
    public bool Pers_Playful;
    public bool Pers_Shy;
    public bool Pers_Sleepy;
    public bool Pers_Smart;
}
