/*
 * Runs rounds of throwing a treat at a cat. Start builds the platform and subscribes to the
 * treat's events, then Setup moves the cat and puts a treat out. Update picks the cat's pose,
 * spots a treat that has fallen past the cat and moves the shadow. A catch leads to a new round or
 * the win, a miss to another try or the loss, and both endings go through Finish.
 */
namespace Pawlour.UI;

/// <summary>Flick treats for a cat to catch: three catches win, and six misses in a row lose.</summary>
public sealed class MinigameThrowCatTreat : MinigameBase
{
    const int CatchesRequired = 3;
    const int MostMissesInARow = 6;
    const float MoveTime = 0.5f;
    const float SavourTime = 1.5f;
    const float ShadowDrop = 80;
    const float ShadowReachBehindCat = 0.45f * Sprite.PixelsPerUnit;

    static readonly Rect CatRange = Rect.FromMinMax(new Vector2(-75, -110), new Vector2(75, -31));

    /// <summary>
    /// Set in Start. The treat and its shadow live under this node, which hangs from the window and
    /// not from the game's own node.
    /// </summary>
    Node platform = null!;

    public ThrowableCatTreat Treat { get; private set; } = null!;
    public Node CatWindow => field ??= Node.Child("CatWindow");
    public int CatchesCompleted { get; private set; }
    public int ConsecutiveCatchesFailed { get; private set; }

    SkeletonAnimation Cat => field ??= Node.Child<SkeletonAnimation>("Cat");
    Node TreatShadow => field ??= platform.Child("TreatShadow");

    // This game counts towards no goal or statistic.
    protected override void ReportCompletion() { }

    protected override void Awake()
    {
        Describe("THROW_CAT_TREAT"); // not content
        Cat.Skeleton.SetSkin(CatData!.ResourceTag);
    }

    protected override void Start()
    {
        platform = Window.Node.AddChild(TreatLayout.Platform());
        Treat = platform.FindInChildren<ThrowableCatTreat>()!;
        Treat.CatchBox = (RectNode)Node.Child("CatchBox");
        // Both handlers are attached before Setup puts the first treat out.
        Treat.OnCaughtByCat += HandleTreatCaught;
        Treat.OnThrowFailed += FailedThrow;
        Setup();
    }

    protected override void Update()
    {
        if (GameOver)
            return;

        // With no treat active the pose is left alone, so a clip started by Setup or after a catch
        // can play on. Flight comes before dragging in the choice.
        if (Treat.TreatActive)
            Loop(Treat.InFlight ? "Level_Up2" : Treat.IsDragging ? "Level_Up" : "Sit_Idle");

        // Being over the floor is not enough: the treat must also have dropped below the cat's
        // position while falling.
        if (Treat is { TreatActive: true, IsFalling: true, IsOverFloor: true } && Treat.Node.Position.Y < CatWindow.Position.Y)
            Treat.RunFailedThrowFeedback();

        ShadowFollowTreat();
    }

    /// <summary>The cat trots to a new spot, and the next treat is put out.</summary>
    void Setup()
    {
        var spot = CatRange.At(new Vector2(Rng.Value, Rng.Value));
        Loop("Run");
        // Compares with the position before the move, so the cat must be turned before the tween
        // starts.
        Cat.Skeleton.FlipX = spot.X >= CatWindow.LocalPosition.X;
        // The treat waits for the cat to arrive, and is told the height of the new spot.
        CatWindow.TweenLocalMove(spot, MoveTime).OnComplete(() => Treat.Reset(spot.Y));
    }

    void Loop(string clip)
    {
        // Update asks for a clip on every frame, and setting the one already playing would restart
        // it each time.
        if (Cat.State.GetCurrent(0)?.Name != clip)
            Cat.State.SetAnimation(0, clip, loop: true);
    }

    void PlayThenSit(string clip)
    {
        Cat.State.SetAnimation(0, clip, loop: false);
        Cat.State.AddAnimation(0, "Sit_Idle", loop: true);
    }

    /// <summary>The shadow runs along the floor under the treat, and no farther than just behind the cat.</summary>
    void ShadowFollowTreat()
    {
        var treat = Treat.Node.LocalPosition;
        // Until the treat falls, the shadow trails 80 below it but no lower than Home. At 50 above
        // Home it stays at Home, and at 120 above it lies 40 up. While falling it uses the treat's
        // own height.
        var y = Treat.IsFalling ? treat.Y : MathF.Max(ThrowableCatTreat.Home.Y, treat.Y - ShadowDrop);
        TreatShadow.SetActive(Treat.TreatActive);
        TreatShadow.At(treat.X, MathF.Min(y, CatWindow.LocalPosition.Y + ShadowReachBehindCat) - 34).Scaled(Treat.SizeShare);
    }

    void HandleTreatCaught()
    {
        ConsecutiveCatchesFailed = 0;
        // Counts first and then divides, so the first catch gives 1/3.
        SetProgress((float)++CatchesCompleted / CatchesRequired);
        Audio.PlayAudioEvent(AudioEvent.MinigameCorrectAction);
        Audio.PlayAudioEvent(AudioEvent.CatNoise);
        PlayThenSit("Minigame_Treat_Correct");
        Node.Child<ParticleEmitter>("CatchTreatFeedback").Play();
        // The cat has 1.5 seconds to enjoy the treat. The first two catches lead to a new spot and
        // the third to the win.
        After(SavourTime, CatchesCompleted < CatchesRequired ? Setup : CompletedTask);
    }

    void FailedThrow()
    {
        Audio.PlayAudioEvent(AudioEvent.MinigameIncorrectAction);
        // The first five misses in a row put the treat out again without moving the cat, and the
        // sixth ends the game. Any catch sets the count back to 0.
        if (++ConsecutiveCatchesFailed < MostMissesInARow)
            Treat.Reset(0);
        else
            Finish(won: false);
    }

    void CompletedTask()
    {
        PlayThenSit("Level_Up_6");
        Finish(won: true);
    }

    void Finish(bool won)
    {
        // Hidden here because Update stops handling the shadow once the game is over.
        TreatShadow.SetActive(false);
        platform.Child("Mat").TweenScale(0, 1).SetEase(Ease.InOutBack);
        // The result doubles as the reward flag, so a loss ends the game without one.
        ExitMinigame(won);
    }
}
