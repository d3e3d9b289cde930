namespace Tovarin.Engine.Tweens;

/// <summary>What a looping tween does when it reaches its end.</summary>
public enum LoopType
{
    Restart,

    /// <summary>Plays every other loop backwards.</summary>
    Yoyo,
}
