namespace Pawlour.Animators;

/// <summary>A station's look, and the show that a cat puts on there. The cat is drawn between the rig's two pieces.</summary>
public abstract class CatStationAnimator : RendererBase
{
    const int CatOrder = 2;
    const int FrontOrder = 10;

    /// <summary>Where the cat goes, from the station's foot. It starts at the first.</summary>
    public required IReadOnlyList<Vector2> InteractingCatAnchors { get; init; }

    /// <summary>A cat's turn began while the lounge was not on show.</summary>
    public bool WaitingToStartAnimation { get; set; }

    public SkeletonAnimation Skeleton => field ??= Node.Child<SkeletonAnimation>("Skeleton");

    int Order => AnimatorBase.CalculateSortingOrderFromCoordinate(Node.Position);

    public void Setup(CatStationBehaviour station)
    {
        Sort(Order);
        station.Node.Get<BoxCollider>()!.Sorting = (SortingLayer.Default, Order);
        StartIdleAnimation();
    }

    public Vector2 Anchor(int index) => Node.Position + InteractingCatAnchors[index];

    public int GetSortingOrderForCat() => Order + CatOrder;

    public abstract AudioEvent GetAudioEventForSelected();

    /// <summary>Goes on until it is stopped.</summary>
    public abstract IEnumerator RunCatInteraction(CatBehaviour cat);

    public virtual void StopCatInteraction() => StartIdleAnimation();

    protected static bool Toss() => Rng.Value > 0.5f;

    protected static object Linger(float shortest, float longest) => Wait.Seconds(Rng.Range(shortest, longest));

    /// <summary>Has the cat play a clip once, and gives the wait for its end.</summary>
    protected static object Perform(CatBehaviour cat, string clip) => Wait.Seconds(cat.Animator.PlayAnimationAndGetDuration(clip));

    protected virtual void StartIdleAnimation() => Loop("Idle");

    protected void Loop(string clip) => Skeleton.State.SetAnimation(0, clip, loop: true);

    protected void PlayOnce(string clip, string then)
    {
        Skeleton.State.SetAnimation(0, clip, loop: false);
        Skeleton.State.AddAnimation(0, then, loop: true);
    }

    protected override void Sort(int order)
    {
        Skeleton.SetSorting(SortingLayer.Default, order);
        Skeleton.Piece("Front")?.Order = order + FrontOrder;
    }
}
