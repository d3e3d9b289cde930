namespace Pawlour.UI;

/// <summary>A cat on a panel of its rarity's colour, with the curtains that hide it until it is adopted.</summary>
public sealed class CatStage(float catScale) : Component
{
    const string Opening = "Stage_2_to_3";
    const string CheerClip = "Pair_Succes";
    const float RevealTime = 0.25f;
    const float CheerDelay = 1;

    /// <summary>How long the cat takes to sit further off for its cheer, and to come back after it.</summary>
    const float StepBackTime = 0.3f;

    /// <summary>What a cat keeps clear of the picture's edges, whatever it plays, in the picture's units: a few pixels.</summary>
    const float Margin = 4;

    /// <summary>How high above the picture's bottom edge the cat's feet stand, as a share of its height.</summary>
    const float FeetHeight = 0.07f;

    /// <summary>How wide a sitting cat is with its tail swung out.</summary>
    const float SittingWidth = 150;

    static readonly Vector2 CurtainSize = new(380, 290);
    static readonly Color Shadow = Color.Hex(0x1c100e);
    static readonly Color Stranger = Color.Hex(0x9c8a7c);
    static readonly string[] IdleAnimations = ["Idle", "Sit_Bottom", "Sit_Knead", "Sit_Lick_Hand", "Sit_Roast", "Knead", "Sit_Idle"];

    [Inject] readonly DataManager data = null!;

    /// <summary>Brings a cat that stepped back for its cheer forward again once the cheer ends; none while it does not.</summary>
    Action<TrackEntry>? comeBack;

    /// <summary>How large its cat is drawn where what it plays leaves room.</summary>
    public float FullScale => catScale;

    public string AnimationName => Cat.State.GetCurrent(0)?.Name ?? IdleAnimations[0];

    SkeletonAnimation Cat => field ??= Node.Child<SkeletonAnimation>("Cat");
    SkeletonAnimation Curtains => field ??= Node.Child<SkeletonAnimation>("Curtains");
    Image Still => field ??= Node.Child<Image>("Still");

    /// <summary>Every clip that a picture may play, whose reach it fits its cat to (see <see cref="CatReachData"/>).</summary>
    public static IReadOnlyList<string> Clips { get; } = [.. IdleAnimations, CheerClip];

    public static string GetRandomIdleAnimationName() => IdleAnimations.RandomItem()!;

    public static RectNode Build(string name, Vector2 size, float catScale)
    {
        var cat = new RectNode("Cat").Sized(0, 0).Pin(Anchor.Bottom, 0, size.Y * FeetHeight).Scaled(catScale);
        var curtains = new RectNode("Curtains") { LocalScale = size / CurtainSize };
        SkeletonAnimation.AddTo(cat, CatPortraits.RigName);
        SkeletonAnimation.AddTo(curtains, "curtains");
        return Kit.Backdrop(name, Theme.Stone).Sized(size).With(new CatStage(catScale)).Containing(
            Kit.Image("Shadow", "kit/disc").Tinted(Theme.Ink.WithAlpha(0.14f)).Sized(86 * catScale, 13 * catScale)
                .CenterOn(Anchor.Bottom, 0, size.Y * 0.08f),
            cat,
            Kit.Icon("Still", null, 144 * catScale).Pin(Anchor.Bottom, 0, size.Y * 0.04f),
            curtains);
    }

    /// <summary>The outline of a cat that the player has yet to meet.</summary>
    public void ShowStranger(CatInfoData row)
    {
        Node.Get<Image>()!.Color = Theme.Wash(Theme.Stone);
        Cat.Node.SetActive(false);
        ShowStill(row, Stranger, isOutline: true);
        PlayCurtains("Stage_1_Idle", "faded");
    }

    /// <param name="animation">What it loops; null for a still picture.</param>
    public void ShowCat(CatInstance cat, string? animation)
    {
        var tint = cat.Level > 0 ? Color.White : Shadow;
        this.KillTweens();
        Cat.Node.KillTweens();
        StopComingBack();
        Node.Get<Image>()!.Color = Theme.Wash(Theme.ColorOf(cat.Info.Rarity));
        Cat.Node.SetActive(animation != null);
        if (animation == null)
        {
            ShowStill(cat.Info, tint, isOutline: false);
        }
        else
        {
            Still.Node.SetActive(false);
            Cat.Skeleton.SetSkin(cat.Info.ResourceTag);
            Cat.Skeleton.Tint = tint;
            Cat.State.ClearTracks();

            // Only a sitting cat fits behind the curtains, tail and all; one that stands or stretches is drawn as large as
            // lets all of its clip stay inside the picture.
            Cat.Node.Scaled(cat.Level > 0 ? ScaleThatHolds(animation) : MathF.Min(catScale, RectNode.Width / SittingWidth));
            Cat.State.SetAnimation(0, cat.Level > 0 ? animation : "Sit_Idle", loop: true);
        }

        Curtains.Node.SetActive(false);
        if (cat.Level <= 0)
            PlayCurtains("Stage_2_Idle", loop: true);
    }

    /// <summary>Gives the cat a pace and a phase of its own, so that a page of them does not move as one.</summary>
    public void FallOutOfStep()
    {
        Cat.State.TimeScale = Rng.Range(0.7f, 1.3f);
        if (Cat.State.GetCurrent(0) is { } clip)
            clip.Time = Rng.Range(0, clip.Duration);
    }

    /// <summary>Poses its cat on one frame in <paramref name="frames"/>, the one its phase picks; see <see cref="SkeletonAnimation.PoseEvery"/>.</summary>
    public void PoseEvery(int frames, int phase) => Cat.PoseEvery(frames, phase);

    public void CloseCurtains()
    {
        Cat.Skeleton.Tint = Shadow;
        PlayCurtains("Stage_1_to_2");
    }

    public void OpenCurtains()
    {
        PlayCurtains(Opening);
        Cat.Skeleton.Tint = Shadow;
        Tween.Number(0, 1, RevealTime, light => Cat.Skeleton.Tint = Color.Lerp(Shadow, Color.White, light), this);
    }

    /// <summary>
    /// A hop of joy with hearts over the head, which reach well above a sitting cat: for as long as it lasts the cat sits
    /// further off, as far as it must for all of it to stay inside the picture, whose edge would otherwise cut its ears
    /// and hearts; then it comes forward again as far as standing lets it.
    /// </summary>
    public void Cheer()
    {
        Cat.State.AddAnimation(0, "Idle", loop: false, CheerDelay);
        var cheer = Cat.State.AddAnimation(0, CheerClip, loop: false, CheerDelay);
        Cat.State.AddAnimation(0, "Idle", loop: true);

        // The cat stands before and after its cheer, which may take more room than what it played until now.
        var scale = Cat.Node.LocalScale.X;
        var after = MathF.Min(scale, ScaleThatHolds("Idle"));
        var during = MathF.Min(after, ScaleThatHolds(CheerClip));
        if (during >= scale && after >= scale)
            return;

        StopComingBack();
        Cat.Node.TweenScale(during, StepBackTime).SetEase(Ease.OutQuad);
        comeBack = ended =>
        {
            if (ended != cheer)
                return;

            StopComingBack();
            if (!IsDestroyed && Cat.Node.IsActive)
                Cat.Node.TweenScale(after, StepBackTime).SetEase(Ease.InOutQuad);
        };
        Cat.State.Complete += comeBack;
    }

    // Another cat shown, or another cheer, ends the wait for this one; ShowCat sets the scale afresh.
    void StopComingBack()
    {
        if (comeBack != null)
            Cat.State.Complete -= comeBack;

        comeBack = null;
    }

    /// <summary>
    /// The largest scale, up to the stage's own, at which every pose of the clip stays below the picture's top and within
    /// its sides, a margin clear of them. (Below the feet only the clear margins of the paws' pictures reach, which the
    /// picture's bottom may cut unseen.) Worked out in the picture's own units, so that it holds before the card is laid
    /// out and while it moves.
    /// </summary>
    float ScaleThatHolds(string clip)
    {
        var id = CatReachData.IdOf(Cat.Skeleton.Skin.Name, clip);
        if (data.CatReachDB.GetByID(id) is not { } reach)
        {
            Log.Warning($"No reach for the cat {id} in CatReachData; run ./dev generate");
            return catScale;
        }

        // The rig is drawn facing left; a mirrored cat reaches as far the other way.
        var (left, right) = Cat.Skeleton.FlipX ? (reach.Right, reach.Left) : (reach.Left, reach.Right);
        var size = RectNode.Size;
        return MathF.Min(catScale, MathF.Min(
            Share(size.Y * (1 - FeetHeight), reach.Up),
            MathF.Min(Share(size.X / 2, left), Share(size.X / 2, right))));

        // The scale at which the cat's reach on one side of its feet, in the rig's pixels, takes up the room there.
        static float Share(float room, int extent) => extent <= 0 ? float.PositiveInfinity : (room - Margin) / extent;
    }

    void ShowStill(CatInfoData row, Color tint, bool isOutline)
    {
        Still.Node.SetActive(true);
        (Still.Sprite, Still.Color, Still.Silhouette) = (CatPortraits.Get(row.ResourceTag), tint, isOutline);
    }

    void PlayCurtains(string clip, string skin = "default", bool loop = false)
    {
        Curtains.Node.SetActive(true);
        Curtains.Skeleton.SetSkin(skin);
        Curtains.State.ClearTracks();
        Curtains.State.SetAnimation(0, clip, loop);
    }
}
