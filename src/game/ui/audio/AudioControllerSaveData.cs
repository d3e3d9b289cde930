namespace Pawlour.Managers;

/// <summary>The player's volumes, each from 0 to 1.</summary>
public sealed record AudioControllerSaveData(float MusicVolume = 1, float AmbientVolume = 1, float SFXVolume = 1);
