namespace Pawlour.Behaviours;

/// <summary>A small display that hangs over an entity, fades in and out, and steps aside for decorating and photos.</summary>
public class BehaviourWidget : Component
{
    const float FadeInSpeed = 1.2f;
    const float FadeOutSpeed = 0.6f;

    [Inject] readonly WorldModes modes = null!;

    bool isDisabled;
    float peekSecondsLeft;
    Routine? fade;
    Routine? peek;
    (AnimatorBase Animator, string Bone, Vector2 Offset)? followed;

    /// <summary>The owner's wish, which the modes suppress but do not change.</summary>
    public bool WantsToShow { get; set; }

    public bool WidgetIsActive { get; private set; }

    public virtual float WidgetAlpha => Group?.Alpha ?? 1;

    protected WorldModes Modes => modes;

    protected virtual bool IsShown => WantsToShow || WidgetIsActive;

    CanvasGroup? Group => field ??= Node.FindInChildren<CanvasGroup>(includeInactive: true);

    public void Hide()
    {
        WantsToShow = false;
        SetDisplayWidget(false);
    }

    public void TryShow()
    {
        WantsToShow = true;
        if (!modes.HidesWidgets && !isDisabled)
            SetDisplayWidget(true);
    }

    public void ForceShow()
    {
        WantsToShow = true;
        SetDisplayWidget(true);
    }

    public virtual void SetDisplayWidget(bool active) => Node.SetActive(active);

    public virtual void SetWidgetAlpha(float alpha) => Group?.Alpha = Maths.Clamp01(alpha);

    public void SetWidgetDisabled(bool disabled)
    {
        if (disabled)
            SetDisplayWidget(false);

        isDisabled = disabled;
    }

    /// <summary>Switches the widget on or off at once, cutting short any fade or peek.</summary>
    public void SetWidgetActive(bool active)
    {
        WidgetIsActive = active;
        fade?.Stop();
        peek?.Stop();
        SetDisplayWidget(active);
    }

    public void BeginFadeWidget(bool fadingIn)
    {
        fade?.Stop();
        peek?.Stop();
        fade = StartRoutine(FadeWidget(fadingIn));
    }

    /// <summary>Shows the widget for a while. Another peek may lengthen that, but never shortens it.</summary>
    public void PeekAtWidget(float duration)
    {
        peek?.Stop();
        peek = StartRoutine(PeekAtWidgetRoutine(duration));
    }

    /// <summary>Keeps the widget at an offset from a bone of the behaviour's skeleton.</summary>
    public void StartFollowBehaviour(BehaviourBase behaviour, string bone, Vector2 offset) =>
        followed = behaviour.Node.FindInChildren<AnimatorBase>() is { } animator ? (animator, bone, offset) : null;

    public virtual void HandleFurnitureModeSet(bool furnitureModeSet) => SetSuppressed(furnitureModeSet);

    public virtual void HandleSnapshotModeSet(bool showing) => SetSuppressed(showing);

    protected virtual IEnumerator FadeWidget(bool fadingIn)
    {
        if (fadingIn && !WidgetIsActive)
        {
            WidgetIsActive = true;
            SetDisplayWidget(true);
            SetWidgetAlpha(0);
        }

        while (fadingIn ? WidgetAlpha < 1 : WidgetAlpha > 0)
        {
            SetWidgetAlpha(WidgetAlpha + Time.DeltaTime * (fadingIn ? FadeInSpeed : -FadeOutSpeed));
            yield return null;
        }

        if (!fadingIn)
            SetWidgetActive(false);
    }

    protected virtual IEnumerator PeekAtWidgetRoutine(float duration)
    {
        if (!WidgetIsActive || WidgetAlpha < 1)
        {
            fade?.Stop();
            fade = StartRoutine(FadeWidget(fadingIn: true));
        }

        for (peekSecondsLeft = MathF.Max(peekSecondsLeft, duration); peekSecondsLeft > 0; peekSecondsLeft -= Time.DeltaTime)
            yield return null;

        BeginFadeWidget(fadingIn: false);
    }

    protected override void LateUpdate()
    {
        // Asking for a bone poses its whole skeleton, which is too dear for a widget that nobody sees.
        if (IsShown && followed is var (animator, bone, offset) && animator.Exists())
            Node.Position = animator.GetBonePosition(bone) + offset;
    }

    [Inject]
    void WatchModes() => modes.Watch(this, HandleFurnitureModeSet, HandleSnapshotModeSet);

    void SetSuppressed(bool suppressed) => SetDisplayWidget(!suppressed && WantsToShow && !isDisabled);
}
