/*
 * Shows one icon in a cloud, with a tick that can spring in over it. The base class moves, hides
 * and dims the bubble, while this class sets the icon and runs the animations. All icon setters
 * end in the longest SetAttentionIcon, which resets tint, scale and shift. Factory spawns bubbles
 * from the plain layout under the root for misc interactibles.
 */
namespace Pawlour.Behaviours;

/// <summary>A thought bubble with one icon in it.</summary>
public sealed class ThoughtBubble : ThoughtBubbleBase
{
    const float BobHeight = 0.02f;
    const float BobSeconds = 1.5f;
    const float SpringRate = 2;
    const float FadeInShare = 0.2f;

    Routine? transition;

    /// <summary>
    /// At fewer than 15 frames a second the bubble jumps to its goal instead of drifting.
    /// </summary>
    protected override float LongestSmoothFrame => 1 / 15f;

    SpriteRenderer TraitMatchIcon => field ??= Node.Child<SpriteRenderer>("TraitMatchIcon");

    public void SetAttentionIcon(Sprite? sprite) => SetAttentionIcon(sprite, Vector2.One);

    public void SetAttentionIcon(Sprite? sprite, Vector2 scale, Vector2 shift = default)
    {
        AttentionIcon.Sprite = sprite;
        AttentionIcon.Color = Color.White;
        AttentionIcon.Node.LocalScale = scale;
        AttentionIcon.Node.LocalPosition = shift;
        SetIconActive(true);
    }

    public void SetIconActive(bool active) => AttentionIcon.Node.SetActive(active);

    public void SetAttentionIconTint(Color color) => AttentionIcon.Color = color;

    public void SetTraitIcon(Sprite? sprite, Color color)
    {
        SetAttentionIcon(sprite);
        // Comes after the icon is set, since that turns the tint back to white.
        SetAttentionIconTint(color);
    }

    /// <summary>
    /// Only the first trait is shown, so the list must not be empty.
    /// </summary>
    public override void SetupTraits(IReadOnlyList<CatTrait> traits, Color color) =>
        SetTraitIcon(Resources.GetSpriteFromCatTrait(traits[0]), color);

    protected override void ShowAlert(bool alert)
    {
        if (alert)
            SetAttentionIcon(Resources.GetSpriteFromEnum(IconSpriteType.Attention));
    }

    public override void SetDisplayTraitMatchIcon(bool display)
    {
        // Otherwise an earlier spring would go on writing the same scale and alpha.
        transition?.Stop();
        TraitMatchIcon.Node.SetActive(display);
        if (display)
            transition = StartRoutine(SpringTraitMatchIconIn());
    }

    /// <summary>Bobs the drawing within the bubble's node, which is left free to follow its owner.</summary>
    public void StartBobLoop()
    {
        Cloud.Node.KillTweens();
        // Back to zero first, so that a restart halfway does not shift the range. One rise and
        // fall takes 3 seconds.
        Cloud.Node.At(0, 0).TweenLocalMoveY(BobHeight, BobSeconds).SetEase(Ease.InOutSine).SetLoops(Tween.Forever, LoopType.Yoyo);
    }

    public override void OnTapEnd(PointerEvent data) => Owner.OnTapEnd(data);

    IEnumerator SpringTraitMatchIconIn()
    {
        // t gains 2 a second, so the spring lasts about one second, and the fade, done at t = 0.2,
        // about a tenth of one.
        for (var t = 0f; t < SpringRate;)
        {
            t += Time.DeltaTime * SpringRate;
            TraitMatchIcon.Node.LocalScale = new Vector2(1, MathExtensions.Spring(0, 1, t));
            TraitMatchIcon.Alpha = MathF.Min(t / FadeInShare, 1);
            yield return null;
        }
    }

    public sealed class Factory : TemplateFactory<ThoughtBubble>
    {
        [Inject] readonly MiscInteractiblesRoot root = null!;

        /// <summary>
        /// The owner is set during the spawn because the base's Awake already uses it.
        /// </summary>
        public ThoughtBubble Create(BehaviourBase behaviour) => Spawn(root.Node, bubble => bubble.Owner = behaviour);

        protected override Node Template() => ThoughtBubbleLayout.Plain();
    }
}
