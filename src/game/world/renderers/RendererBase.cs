namespace Pawlour.Animators;

/// <summary>The look of a thing that is drawn as a plain sprite. It sorts by its node, on which the drawing stands.</summary>
public class RendererBase : Component, IRenderer
{
    bool isDrawOrderDirty = true;

    public SpriteRenderer? Renderer => field ??= Node.FindInChildren<SpriteRenderer>(includeInactive: true);

    public virtual void SetAnimation(string animation) { }

    public virtual void PlayAnimationOneShot(string animation) { }

    public virtual void QueueAnimation(string animation) { }

    public virtual void SetFaceLeft(bool faceLeft) { }

    public virtual void SetMode(AnimationMode mode) { }

    public virtual void SetAnimationSpeedModifier(float modifier) { }

    public virtual AnimationMode GetCurrentMode() => AnimationMode.Idle;

    public virtual void SetResourcePath(string path) => Renderer?.Sprite = Art.Get(path);

    public virtual Vector2 GetRendererSize() => Renderer?.Bounds.Size ?? Vector2.Zero;

    public virtual void SetSortingLayer(SortingLayer sortingLayer) => Renderer?.Layer = sortingLayer;

    public virtual void SetAnimatorOffset(Vector2 offset) => Node.LocalPosition = offset;

    public virtual void SetDrawOrderDirty()
    {
        isDrawOrderDirty = true;
        WakeLateUpdate();
    }

    public virtual void SetRendererTint(Color color) => Renderer?.Color = color;

    public virtual void ResetRendererTint() => SetRendererTint(Color.White);

    public void UnsetRendererSprite() => Renderer?.Sprite = null;

    /// <summary>Takes the order of the place where this now stands.</summary>
    protected virtual void Sort(int order) => Renderer?.Order = order;

    // Late, so that whatever moved in this frame is drawn at its new depth in this frame. Furniture mostly stands where it
    // was put, so the hook then rests until the next move rather than asking every frame whether there was one.
    protected sealed override void LateUpdate()
    {
        if (isDrawOrderDirty)
        {
            isDrawOrderDirty = false;
            Sort(AnimatorBase.CalculateSortingOrderFromCoordinate(Node.Position));
        }

        RestLateUpdate();
    }
}
