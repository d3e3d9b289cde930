namespace Tovarin.Engine.Skeletons;

/// <summary>Some of a rig's bones and slots, by index, for working on only the part of a pose that can change.</summary>
sealed record PoseParts(int[] Bones, int[] Slots);
