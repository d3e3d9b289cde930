namespace Pawlour;

/// <summary>A customer's clip and the cat's clip that goes with it.</summary>
/// <param name="Approach">Where the cat must be before the pair can start; none when it is there already.</param>
public sealed record AnimationPair(string Customer, string Cat, CatApproach? Approach = null)
{
    /// <summary>The pair that puts the cat back on its feet after this one; none when it ends on them.</summary>
    public AnimationPair? Closing { get; init; }

    /// <summary>The hand goes over the cat's head, rather than under its chin.</summary>
    public bool IsPatting { get; init; }

    /// <summary>The cat keeps its own place instead of following the customer's bone.</summary>
    public bool CatIsFree { get; init; }
}
