/*
 * Carries one treat through a throw. Reset puts it at Home and makes it active, drag events pull
 * its Body towards the pointer, and the release turns the drag into a flight that FixedUpdate
 * steers and judges. TreatActive, IsDragging and InFlight hold the stage, and PutAway clears them
 * before a catch or a miss is announced. Reset has to run before each throw, and CatchBox has to
 * be set before a treat comes down at the cat's distance.
 */
namespace Pawlour.UI;

/// <summary>A treat that chases the hand, flies on when it is let go, and shrinks into the distance.</summary>
public sealed class ThrowableCatTreat : InteractableBehaviour
{
    /// <summary>Light enough for one short flick to carry it to the cat.</summary>
    const float Mass = 0.04f;

    const float Pull = 10;
    const float FollowThroughPull = 2;
    const int FollowThroughSteps = 4;
    const float TopSpeed = 20;
    const float Brake = 4;
    const float PreThrowDrag = 10;
    const float AscendingDrag = 5;
    const float DescendingDrag = 1.2f;
    const float FallingGravity = 1.75f;
    const float SmallestShare = 0.6f;
    const float Tumble = 420;
    const float CrumbleTime = 0.5f;

    static readonly Rect PlayArea = Rect.FromCenter(Vector2.Zero, new Vector2(1800));
    static readonly Rect Floor = Rect.FromCenter(Vector2.Zero, new Vector2(640));

    [Inject] readonly FoundationAudio audio = null!;

    /// <summary>
    /// Counts down in Update, and until it reaches zero a drag does not move the treat. Reset
    /// leaves it alone, so a later treat does not wait again.
    /// </summary>
    float inputBlockedFor = 1;
    float farthestY;
    int stepsInFlight;

    public event Action? OnCaughtByCat;
    public event Action? OnThrowFailed;

    public static Vector2 Home => new(0, -365);

    public RectNode CatchBox { get; set; } = null!;
    public bool TreatActive { get; private set; }
    public bool IsDragging { get; private set; }
    public bool InFlight { get; private set; }
    public float SizeShare { get; private set; } = 1;
    public bool IsReady => TreatActive && !InFlight && inputBlockedFor <= 0;
    public bool IsFalling => InFlight && Body.Velocity.Y < 0;
    public bool IsOverFloor => Floor.Contains(Node.LocalPosition);

    Body Body => field ??= Node.Get<Body>()!;
    Image Picture => field ??= Node.Child<Image>("Picture");
    bool HasReachedCat => Node.LocalPosition.Y >= farthestY;

    /// <param name="yLimit">How high it must fly to be as far away as the cat.</param>
    public void Reset(float yLimit)
    {
        (farthestY, stepsInFlight, Body.Drag) = (yLimit, 0, PreThrowDrag);
        Node.LocalPosition = Home;
        TreatActive = Picture.Enabled = true;
        Picture.Node.Turned(0).Scaled(0).TweenScale(1, 0.25f).SetEase(Ease.OutBack);
    }

    public void RunFailedThrowFeedback()
    {
        // Hides the treat at once, so FixedUpdate cannot report a second outcome in the half
        // second before OnThrowFailed.
        PutAway();
        Node.Child<ParticleEmitter>("Crumbs").Play();
        After(CrumbleTime, () => OnThrowFailed?.Invoke());
    }

    public override void OnBeginDrag(PointerEvent data) => IsDragging = TreatActive && !InFlight;

    public override void OnDrag(PointerEvent data)
    {
        if (IsDragging && inputBlockedFor <= 0)
            PullTowards(data, Pull);
    }

    public override void OnEndDrag(PointerEvent data)
    {
        if (!IsDragging)
            return;

        (IsDragging, InFlight) = (false, true);
        audio.PlayAudioEvent(AudioEvent.SwooshOut);
    }

    protected override void Update()
    {
        inputBlockedFor -= Time.DeltaTime;
        // The share follows height alone: with a limit of 35 the treat is full size at -365, 0.8
        // at -165 and 0.6 at 35.
        SizeShare = Maths.Lerp(1, SmallestShare, Maths.InverseLerp(Home.Y, farthestY, Node.LocalPosition.Y));
        Node.Scaled(SizeShare);
        if (InFlight)
            Picture.Node.LocalRotation += Tumble * Time.DeltaTime;
    }

    protected override void FixedUpdate()
    {
        if (!TreatActive)
            return;

        if (InFlight)
            Fly();

        // The treat must be falling while still at or above farthestY, so one that crosses the box
        // on its way up flies on.
        if (IsFalling && HasReachedCat && Picture.RectNode.WorldRect.Overlaps(CatchBox.WorldRect))
        {
            PutAway();
            OnCaughtByCat?.Invoke();
        }
        else if (!PlayArea.Contains(Node.LocalPosition))
        {
            PutAway();
            OnThrowFailed?.Invoke();
        }
    }

    void Fly()
    {
        (Body.GravityScale, Body.Drag) = IsFalling ? (FallingGravity, DescendingDrag) : (1, AscendingDrag);
        // The hand keeps a weak pull on the treat for the first four physics steps after release,
        // so the end of the flick still counts. From the fifth step on, this method adds no force.
        if (++stepsInFlight > FollowThroughSteps)
            return;

        PullTowards(InputRouter.Current.Pointer, FollowThroughPull);
        if (Body.Velocity.Y > TopSpeed)
            Body.AddForce(new Vector2(0, -Brake) / Mass);
    }

    /// <summary>
    /// The force grows with the distance, like a spring: 2 units away at strength 10 it is 2 * 10 /
    /// 0.04 = 500.
    /// </summary>
    void PullTowards(PointerEvent pointer, float strength) => Body.AddForce((pointer.WorldPosition - Node.Position) * strength / Mass);

    void PutAway()
    {
        TreatActive = InFlight = IsDragging = Picture.Enabled = false;
        (Body.Velocity, Body.GravityScale) = (Vector2.Zero, 0);
    }
}
