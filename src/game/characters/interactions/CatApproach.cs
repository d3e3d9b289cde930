namespace Pawlour;

/// <summary>The spot that a cat walks to before a pair starts, and how the customer waits for it.</summary>
public readonly record struct CatApproach(float DistanceAhead, AnimationMode CustomerPose);
