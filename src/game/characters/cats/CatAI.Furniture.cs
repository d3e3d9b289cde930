using System.Diagnostics.CodeAnalysis;

namespace Pawlour.AI;

// What a cat does with toys, beds and scratching posts. It holds its spot from the moment that it chooses it.
public sealed partial class CatAI
{
    const float ShortestStay = 40;
    const float LongestStay = 80;
    const int ShortestSleep = 20;
    const int LongestSleep = 40;
    const float JumpWindUp = 0.15f;
    const float OnTheSpot = 1e-4f;

    /// <summary>The places in the sort that put a cat in front of every part of a piece.</summary>
    const int InFront = 4;

    /// <summary>Where a cat stands to jump onto a raised bed.</summary>
    static readonly Vector2 SleepBackingOffset = new(0, -0.8f);

    static readonly FurnitureInteractionType[] SleepingSpots =
        [FurnitureInteractionType.CatSleep_Default, FurnitureInteractionType.CatSleep_Offset];

    /// <summary>The spot on a piece of furniture that the cat is using or making for.</summary>
    public FurnitureInteraction? TargetFurnitureInteraction { get; private set; }

    bool HasSpot => TargetFurnitureInteraction.Exists();
    bool IsOnSpot => HasSpot && Vector2.Distance(TargetFurnitureInteraction!.Node.Position, Position) <= OnTheSpot;

    InteractiveFurnitureAnimatorBase? Toy =>
        (TargetFurnitureInteraction?.FurnitureBehaviour as InteractiveFurnitureBehaviour)?.InteractiveFurnitureAnimator;

    /// <summary>Gives up the cat's spot, if it has one. The routine that was using it notices, and ends.</summary>
    public void StopInteractingWithFurniture()
    {
        if (TargetFurnitureInteraction is not { } spot)
            return;

        spot.Occupied = false;
        Toy?.StopCatInteraction();
        TargetFurnitureInteraction = null;
        CatAnimator.UnpinOrders();
        cat.IsOnFurniture = false;
    }

    List<FurnitureInteraction> FreePoints(params FurnitureInteractionType[] types) =>
        furniture.UnoccupiedFurnitureInteractionPoints(types);

    bool Claim([NotNullWhen(true)] FurnitureInteraction? spot)
    {
        TargetFurnitureInteraction = spot;
        spot?.Occupied = true;
        return spot is not null;
    }

    IEnumerator RunInteractWithFurniture()
    {
        var spot = FreePoints(FurnitureInteractionType.CatInteract).RandomItem();
        if (Claim(spot))
        {
            yield return Approach(spot.Node.Position, nextBest: true);
            if (IsOnSpot)
            {
                Toy?.StartCatInteraction(cat.Cat);
                FacePiece(spot);
                yield return Stay(AnimationMode.Interacting, Rng.Range(ShortestStay, LongestStay));
            }
        }

        SetCurrentAction(CatAction.MoveToPoint);
    }

    IEnumerator RunScratchPost()
    {
        var spot = FreePoints(FurnitureInteractionType.CatScratch).MinBy(post => Vector2.Distance(post.Node.Position, Position));
        if (Claim(spot))
        {
            SetMinigamesEnabled(false);
            yield return Approach(spot.Node.Position, nextBest: false);
            if (IsOnSpot)
            {
                FacePiece(spot);
                SortWith(spot, InFront);
                yield return Stay(AnimationMode.Scratching, Rng.Range(ShortestStay, LongestStay));
            }
        }

        FullInterrupt();
    }

    IEnumerator RunSleepOnFurniture()
    {
        var spot = FreePoints(SleepingSpots).RandomItem();
        if (!Claim(spot))
        {
            AIInterrupt();
            yield break;
        }

        SetMinigamesEnabled(false);
        var bed = spot.Node.Position;
        var isRaised = spot.InteractionType == FurnitureInteractionType.CatSleep_Offset;
        yield return Approach(isRaised ? bed + SleepBackingOffset : bed, nextBest: !isRaised);
        var floor = Position;
        if (isRaised && HasSpot && spot.Node.Position == bed)
        {
            SortWith(spot, InFront);
            cat.IsOnFurniture = true;
            yield return Leap("Jump_Up", bed, JumpWindUp);
        }

        if (IsOnSpot)
        {
            SortWith(spot, isRaised ? InFront : 0);
            cat.IsOnFurniture = true;
            yield return Stay(AnimationMode.Sleeping, Rng.Range(ShortestSleep, LongestSleep));
        }

        if (isRaised && IsOnSpot)
            yield return Leap("Jump_Down", floor, JumpWindUp);

        SetCurrentAction(CatAction.MoveToPoint);
    }

    /// <summary>Walks up to the cat's spot, or stops short if the spot is taken away.</summary>
    IEnumerator Approach(Vector2 point, bool nextBest)
    {
        BeginMoveToPoint(point, MovementType.Walk, forceMove: false, nextBest);
        while (HasSpot && !cat.HasReachedTarget)
            yield return null;

        if (!HasSpot)
            MoveInterrupt();
    }

    /// <summary>Lasts its time, unless the piece is moved from under the cat.</summary>
    IEnumerator Stay(AnimationMode mode, float seconds)
    {
        CatAnimator.SetMode(mode);
        for (var stayed = 0f; stayed < seconds && IsOnSpot; stayed += Time.DeltaTime)
            yield return null;
    }

    void FacePiece(FurnitureInteraction spot) => CatAnimator.SetFaceLeft(spot.Node.LocalPosition.X > 0);

    /// <summary>With no offset, a bed's front lip comes between the cat's body and its head.</summary>
    void SortWith(FurnitureInteraction spot, int offset)
    {
        var order = spot.FurnitureBehaviour.Renderer.Order + offset;
        CatAnimator.PinOrders(body: order + 1, head: order + 4, ear: order + 1);
    }
}
