/*
 * Holds the tables that turn a customer's modes into animations, and sets the draw order of their
 * four pieces. SetupAnimator fills the tables before it sets the first mode, and the factory calls
 * it before the AI is made. The draw order is built from the customer's own order, the seat they
 * are near and RArmOffset, which can be raised to make room in front of the body. Blinking runs on
 * a track of its own, so it does not disturb the pose.
 */
using static Pawlour.AnimationMode;

namespace Pawlour.Animators;

/// <summary>Poses a customer, makes them blink, and sorts their pieces so that a cat fits between body and arm.</summary>
public class CustomerAnimator : AnimatorBase
{
    const int LArmOffset = 1;
    const int BackOffset = 2;
    const int RArmOffsetDefault = 3;
    const float BlinkPeriodMin = 2;
    const float BlinkPeriodMax = 6;
    const int BlinkTrack = 1;
    const float SeatReach = 0.7f;
    const float AtSeat = 0.1f;
    const int ClearOfSeat = 3;

    /// <summary>From a seat to the floor before it. Seats are taken and left that way, never through their backs.</summary>
    public static readonly Vector2 BeforeSeat = new(0, -0.5f);

    /// <summary>
    /// Starts at a random point, so customers who arrive together do not blink in step.
    /// </summary>
    float untilBlink = Rng.Range(BlinkPeriodMin, BlinkPeriodMax);

    public int RArmOffset { get; set; } = RArmOffsetDefault;

    /// <summary>The seat last made for. While near it, the customer is drawn in front of it, whichever end they sit at.</summary>
    public FurnitureInteraction? Seat { get; set; }

    /// <summary>Where to step first, for a customer who is at a seat.</summary>
    public Vector2? StepOutOfSeat => IsNearSeat(AtSeat) ? Node.Position + BeforeSeat : null;

    public void SetupAnimator()
    {
        FillTables();
        SetMode(Idle);
        ReadyForStartup();
    }

    public void HaltAnimation() => SetAnimationSpeedModifier(0);

    /// <summary>
    /// Returns to normal speed, not to the speed before the halt, so a walking pace set by Move is
    /// lost.
    /// </summary>
    public void ResumeAnimation() => SetAnimationSpeedModifier(1);

    public void SetAnimationOnTrack(string animation, int track) => State.SetAnimation(track, animation, loop: true);

    public void SetMixDuration(float seconds) => State.DefaultMix = seconds;

    public void ResetSkin() => Animation.Skeleton.SetSkin(CustomerRig.TemplateSkin);

    public override void ResetRendererSortingOrders()
    {
        base.ResetRendererSortingOrders();
        RArmOffset = RArmOffsetDefault;
    }

    /// <summary>
    /// The pieces are drawn at fixed steps over one base order. With a base of 100 they get 100,
    /// 101, 102 and 103; with RArmOffset at 6 the last gets 106, which leaves 103 to 105 free for a
    /// cat.
    /// </summary>
    public override void UpdateRendererSortingOrders()
    {
        var order = SortingOrder;
        // Lifts the customer over the seat but never lowers them: with the seat at 50, an order of
        // 40 becomes 53, while 60 stays 60.
        if (IsNearSeat(SeatReach))
            order = Math.Max(order, Seat!.FurnitureBehaviour.Renderer.Order + ClearOfSeat);

        // Listed in the order of Animation.Pieces, which is read by index, so the two must change
        // together.
        ReadOnlySpan<int> offsets = [0, LArmOffset, BackOffset, RArmOffset];
        for (var piece = 0; piece < offsets.Length; piece++)
            Animation.Pieces[piece].Order = order + offsets[piece];
    }

    protected void FillTables()
    {
        ModesToPoses = new()
        {
            [Entering] = ["Enter"],
            [Walking] = ["Walk", "Walk_Tick"],
            [Idle] = ["Idle"],
            [Sitting_Floor] = ["Floor_Sit"],
            [Sitting_Couch] = ["Sofa_Sit", "Sofa_Sit2"],
            [Conversing] = ["Talk"],
            [Interacting] = ["Stand_Pat"],
            [Unsure] = ["Idle"],
            [Excited] = ["Tap_Wait2"],
            [WaitForKitten] = ["Floor_Sit"],
            [Laughing] = ["Talk_Listen"],
            [Waiting] = ["Tap_Wait", "Tap_Wait3"],
            [Wait_No_Pre] = ["Tap_Wait", "Tap_Wait3"],
            [Interacting_Kitten_A] = ["Stand_Hold_Kitten_1"],
            [Interacting_Kitten_B] = ["Stand_Hold_Kitten_2"],
            [Interacting_Kitten_C] = ["Stand_Hold_Kitten_3"],
            [Carrying] = ["Stand_Hold_Walk"],
            [Leaving] = ["Walk"],
            [Stand_Look_Down] = ["Idle_Look_Down"],
            [Floor_Sit_Look_Down] = ["Floor_Sit_Look_Down"],
            [Chair_Sit_Look_Down] = ["Chair_Sit_Look_Down"],
        };
        // Waiting and Wait_No_Pre share their poses; only Waiting has a lead-in here, so the other
        // is the one to use when that should not play.
        ModesToPres = new() { [Waiting] = ["Tap_Wait_Pre"], [Leaving] = ["Walk_Exit", "Walk_Exit_2"] };
        PosesToTicks = new()
        {
            ["Floor_Sit"] = ["Floor_Sit_Tick"],
            ["Idle"] = ["Idle_Tick"],
            ["Sofa_Sit"] = ["Sofa_Sit_Tick"],
            ["Talk"] = ["Talk"],
        };
        TicksToDurations = new() { ["Idle_Tick"] = 20, ["Idle_Tick_2"] = 2 };
    }

    protected override void Update()
    {
        untilBlink -= Time.DeltaTime;
        if (untilBlink > 0)
            return;

        // Plays once over the pose on track 0, which goes on underneath.
        State.SetAnimation(BlinkTrack, "Blink_Normal", loop: false);
        untilBlink = Rng.Range(BlinkPeriodMin, BlinkPeriodMax);
    }

    /// <summary>
    /// False without a seat, which is why callers may use Seat unchecked once this has answered
    /// true. The limit itself does not count as near.
    /// </summary>
    bool IsNearSeat(float distance) => Seat.Exists() && Vector2.Distance(Seat.Node.Position, Node.Position) < distance;
}
