namespace Pawlour.Animators;

/// <summary>What an AI or a behaviour may ask of an entity's look, be it a skeleton or a sprite.</summary>
public interface IRenderer
{
    /// <summary>Loops an animation.</summary>
    void SetAnimation(string animation);

    void PlayAnimationOneShot(string animation);

    /// <summary>Loops an animation once the current one has played through.</summary>
    void QueueAnimation(string animation);

    void SetFaceLeft(bool faceLeft);

    void SetMode(AnimationMode mode);

    AnimationMode GetCurrentMode();

    void SetSortingLayer(SortingLayer sortingLayer);

    void SetAnimationSpeedModifier(float modifier);

    /// <summary>Says that the entity has moved.</summary>
    void SetDrawOrderDirty();
}
