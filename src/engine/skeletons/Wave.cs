namespace Tovarin.Engine.Skeletons;

/// <summary>One bone swinging to and fro; <paramref name="Peak"/> is its offset at the top of the swing.</summary>
readonly record struct Wave(int Bone, BonePose Peak, float Phase, float Frequency);
