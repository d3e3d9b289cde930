namespace Tovarin.Engine;

/// <summary>Where a drawn or hit part lies in the stage's parts, and the node it belongs to in its items.</summary>
readonly record struct StageEntry(int Part, int Item);
