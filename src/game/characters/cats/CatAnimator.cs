namespace Pawlour.Animators;

/// <summary>Poses a cat in its own manner, blinks its eyes, and sorts its body, far ear and head.</summary>
public sealed class CatAnimator : AnimatorBase
{
    public const string HeadBone = "head";

    /// <summary>What a customer holds the cat by.</summary>
    public const string BodyBone = "back body";

    const int DefaultHeadOffset = 2;
    const int DefaultEarOffset = 1;
    const int BlinkTrack = 1;
    const float ShortestBlinkGap = 2;
    const float LongestBlinkGap = 6;
    const float MixTime = 0.1f;

    /// <summary>In these the eyes are shut, or fixed on something.</summary>
    static readonly HashSet<string> DontBlinkAnimations =
    [
        "Chair_Sit_Knead", "Floor_Hold_Sleep", "INT_Clock", "INT_Hamburger_Sleep", "INT_Scratch_Pole", "Sit_Knead", "Sit_Lazy_Tick_2",
        "Sit_Lick_Hand", "Sit_Lick_Hand_Tick", "Sit_Lick_Hand_Tick_2", "Sit_Lick_Leg", "Sit_Funny_Lick", "Sit_Roast", "Sit_Roast_Tick",
        "Sleep_A", "Sleep_B", "Sleep_Back", "Stand_Hold_Sleep", "Stand_Pat", "Stand_Pat_2", "Stand_Pat_Post",
    ];

    float untilBlink;
    TrackEntry? blinkingChecked;
    bool blinksInChecked;

    public int HeadRendererOffset { get; set; } = DefaultHeadOffset;
    public int LEarRendererOffset { get; set; } = DefaultEarOffset;

    public Renderer HeadRenderer => field ??= Animation.Piece("1")!;
    public Renderer LEarRenderer => field ??= Animation.Piece("2")!;

    public void SetupAnimator(string skin)
    {
        FillTables();
        Animation.Skeleton.SetSkin(skin);
        State.DefaultMix = MixTime;

        // A pick-up moves the cat onto the customer's bone, and a blend across that would be seen as a jolt.
        foreach (var onFoot in (string[])["Idle", "Walk"])
        {
            foreach (var pickUp in (string[])["Floor_Hold_Pick_Up", "Stand_Hold_Pick_Up"])
            {
                State.SetMix(onFoot, pickUp, 0);
                State.SetMix(pickUp, onFoot, 0);
            }
        }

        untilBlink = Rng.Range(ShortestBlinkGap, LongestBlinkGap);
        SetMode(AnimationMode.Idle);
        ReadyForStartup();
    }

    /// <summary>Narrows the ways of sitting and sleeping to those of the cat's trait, and adds that trait's fidgets.</summary>
    public void SetPersonalityAnimations(PersonalityAnimationsData row)
    {
        Narrow(AnimationMode.Sitting_Floor, Chosen(
            (row.Sit_Bottom, "Sit_Bottom"), (row.Sit_Idle, "Sit_Idle"), (row.Sit_Lazy, "Sit_Lazy"),
            (row.Sit_Lick_Hand, "Sit_Lick_Hand"), (row.Sit_Lick_Leg, "Sit_Lick_Leg"), (row.Sit_Low, "Sit_Low"),
            (row.Sit_Funny_Lick, "Sit_Funny_Lick"), (row.Sit_Roast, "Sit_Roast"),
            (row.Pers_Assertive, "Pers_Assertive"), (row.Pers_Assertive, "Pers_Capricious"), (row.Pers_Gentle, "Pers_Gentle")));
        Narrow(AnimationMode.Sleeping, Chosen(
            (row.Sleep_A, "Sleep_A"), (row.Sleep_B, "Sleep_B"), (row.Sleep_Back, "Sleep_Back"), (row.Sleep_Extreme, "Sleep_Extreme"),
            (row.Sleep_Idle, "Sleep_Idle"), (row.Sleep_Sexy, "Sleep_Sexy"), (row.Sleep_Tucked, "Sleep_Tucked"),
            (row.Pers_Chill, "Pers_Chill"), (row.Pers_Shy, "Pers_Shy")));

        var fidgets = Chosen(
            (row.Pers_Adventurous, "Pers_Adventerous"), (row.Pers_Cuddly, "Pers_Cuddly"), (row.Pers_Curious, "Pers_Capricious"),
            (row.Pers_Friendly, "Pers_Friendly"), (row.Pers_Sleepy, "Pers_Sleepy"), (row.Pers_Smart, "Pers_Smart"));
        foreach (var pose in ModesToPoses[AnimationMode.Sitting_Floor])
            PosesToTicks.GetValueOrDefault(pose)?.AddRange(fidgets);

        static string[] Chosen(params (bool IsOn, string Clip)[] columns) =>
            [.. columns.Where(column => column.IsOn).Select(column => column.Clip)];

        void Narrow(AnimationMode mode, string[] poses)
        {
            if (poses.Length > 0)
                ModesToPoses[mode] = poses;
        }
    }

    public override void Tick()
    {
        base.Tick();
        if (State.GetCurrent(0) is not { } playing || !BlinksDuring(playing) || (untilBlink -= Time.DeltaTime) > 0)
            return;

        State.SetAnimation(BlinkTrack, "Blink_Normal", loop: false);
        untilBlink = Rng.Range(ShortestBlinkGap, LongestBlinkGap);
    }

    /// <summary>A clip plays for many frames, so whether the eyes may blink in it is looked up once for each time it starts.</summary>
    bool BlinksDuring(TrackEntry playing)
    {
        if (playing != blinkingChecked)
            (blinkingChecked, blinksInChecked) = (playing, !DontBlinkAnimations.Contains(playing.Name));

        return blinksInChecked;
    }

    /// <summary>Holds the three pieces at these places in the sort, until <see cref="UnpinOrders"/>.</summary>
    public void PinOrders(int body, int head, int ear)
    {
        ShouldUpdateRendererSortingOrder = false;
        (BaseRenderer.Order, HeadRenderer.Order, LEarRenderer.Order) = (body, head, ear);
    }

    /// <summary>Goes back to sorting by where the cat stands.</summary>
    public void UnpinOrders()
    {
        ShouldUpdateRendererSortingOrder = true;
        ReferenceBehaviour = null;
        ResetRendererSortingOrders();
    }

    public override void ResetRendererSortingOrders()
    {
        base.ResetRendererSortingOrders();
        (HeadRendererOffset, LEarRendererOffset) = (DefaultHeadOffset, DefaultEarOffset);
    }

    /// <summary>
    /// Gives each piece its final place at once: sorting the whole skeleton at one order and then lifting the head and ear
    /// would tell the stage of two changes to each of them on every tick, where usually there is none.
    /// </summary>
    public override void UpdateRendererSortingOrders()
    {
        var (layer, order, pieces) = (BaseRenderer.Layer, SortingOrder, Animation.Pieces);
        var (head, ear) = (HeadRenderer, LEarRenderer);
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            piece.Layer = layer;
            piece.Order = order + (piece == head ? HeadRendererOffset : piece == ear ? LEarRendererOffset : 0);
        }
    }

    void FillTables()
    {
        ModesToPoses = new()
        {
            [AnimationMode.Walking] = ["Walk", "Walk2", "Walk_2"],
            [AnimationMode.Running] = ["Run"],
            [AnimationMode.Idle] = ["Idle"],
            [AnimationMode.Unsure] = ["Idle"],
            [AnimationMode.Sitting_Floor] =
                ["Sit_Idle", "Sit_Lazy", "Sit_Lick_Hand", "Sit_Low", "Sit_Roast", "Sit_Bottom", "Sit_Lick_Leg", "Sit_Funny_Lick"],
            [AnimationMode.Sitting_Couch] = ["Chair_Sit_Idle"],
            [AnimationMode.Scratching] = ["INT_Scratch_Pole"],
            [AnimationMode.Interacting] = ["INT_Clock"],
            [AnimationMode.Sleeping] = ["Sleep_A", "Sleep_B", "Sleep_Back", "Sleep_Tucked", "Sleep_Idle", "Sleep_Sexy"],
            [AnimationMode.Hiding] = ["Sleep_Sexy", "Sleep_Extreme"],
            [AnimationMode.Sneaking] = ["Sneak"],
            [AnimationMode.Jumping_Up] = ["Jump_Up"],
            [AnimationMode.Jumping_Down] = ["Jump_Down"],
            [AnimationMode.Dragging] = ["Drag"],
            [AnimationMode.Carrying] = ["Stand_Hold_Walk"],
            [AnimationMode.Sad] = ["Idle_Sad"],
        };
        PosesToTicks = new()
        {
            ["Idle"] = ["Stretch"],
            ["Sit_Idle"] = ["Sit_Idle_Tick"],
            ["Sit_Lazy"] = ["Sit_Lazy_Tick", "Sit_Lazy_Tick_2"],
            ["Sit_Lick_Hand"] = ["Sit_Lick_Hand_Tick", "Sit_Lick_Hand_Tick_2"],
            ["Sit_Lick_Leg"] = ["Sit_Lick_Leg_Tick"],
            ["Sit_Low"] = ["Sit_Low_Tick"],
            ["Sit_Roast"] = ["Sit_Roast_Tick"],
            ["Sit_Bottom"] = ["Sit_Bottom_Tick"],
            ["Sit_Funny_Lick"] = ["Sit_Funny_Lick_Tick"],
            ["Chair_Sit_Idle"] = ["Chair_Sit_Idle_Tick", "Chair_Sit_Knead"],
        };
        TicksToDurations = new()
        {
            ["Pers_Adventerous"] = 2.6f,
            ["Pers_Cuddly"] = 8.1f,
            ["Pers_Capricious"] = 3.733f,
            ["Pers_Friendly"] = 300,
            ["Pers_Sleepy"] = 5.333f,
            ["Pers_Smart"] = 1.667f,
        };
    }
}
