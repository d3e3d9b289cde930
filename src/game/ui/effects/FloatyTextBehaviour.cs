/*
 * Spawns a pill of text that drifts up, fades and destroys its own node. The Factory sets words,
 * place, distance and life straight after spawning; Start then fixes the goal and schedules the
 * fade and the end from them, so a later change to FloatDistance does nothing. Update moves the
 * text towards that goal frame by frame.
 */
namespace Pawlour.UI;

/// <summary>A few words that drift up from a point and are gone.</summary>
public sealed class FloatyTextBehaviour : UIBehaviour
{
    public const float UsualLife = 2.5f;
    public const float UsualRise = 100;

    const float WidestText = 560;
    const float FadeTime = 0.2f;

    static readonly Insets CompactPadding = new(16, 6);

    Vector2 velocity;
    Vector2 targetPosition;

    public float FloatDistance { get; set; } = UsualRise;
    public float DeathTimer { get; set; } = UsualLife;

    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }

    Label Label => field ??= Node.Child<Label>("Text");

    /// <summary>Small print on a slimmer pill, for words that must fit in a narrow gap.</summary>
    public void MakeCompact()
    {
        Theme.Small.ApplyTo(Label);
        Node.Get<LayoutGroup>()!.Padding = CompactPadding;
    }

    protected override void Start()
    {
        // Comes before the goal is worked out, so the rise is measured from where the text stands
        // once it has been kept in view.
        RectNode.KeepInView();
        targetPosition = AnchoredPosition + new Vector2(0, FloatDistance);
        // The fade ends just as the life does: a life of 2.5 seconds starts fading at 2.3. A life
        // under 0.2 starts at once and is cut short by the destroying.
        Node.Get<CanvasGroup>()!.TweenFade(0, FadeTime).SetDelay(MathF.Max(0, DeathTimer - FadeTime));
        Routine.After(DeathTimer, Node.Destroy);
    }

    /// <summary>
    /// The whole life serves as the smoothing time, and velocity carries the speed from one frame
    /// to the next.
    /// </summary>
    protected override void Update() =>
        AnchoredPosition = Maths.SmoothDamp(AnchoredPosition, targetPosition, ref velocity, DeathTimer, Time.DeltaTime);

    public sealed class Factory : TemplateFactory<FloatyTextBehaviour>
    {
        [Inject] readonly FloatyTextCanvas canvas = null!;
        [Inject] readonly LocalizationManager texts = null!;

        /// <param name="position">In the world.</param>
        /// <param name="parent">A rectangle on a canvas, for a text that should move with it.</param>
        public FloatyTextBehaviour Create(
            string text,
            Vector2 position,
            float deathTimer = UsualLife,
            Node? parent = null,
            bool localize = true,
            float floatDistance = UsualRise)
        {
            var floaty = Spawn(parent ?? canvas.Node);
            (floaty.FloatDistance, floaty.DeathTimer) = (floatDistance, deathTimer);
            // Set once the node has its parent, because this is a world position and the parent
            // decides what local place it comes to.
            floaty.Node.Position = position;
            // Empty text skips the lookup, and text passed with localize off is shown as it
            // stands, which suits words that are already translated.
            floaty.Text = localize && text != "" ? texts.GetString(text) : text;
            return floaty;
        }

        protected override Node Template() =>
            Kit.Row("FloatyText", 0, Kit.Label("Text", Theme.Body).Set((Label label) => label.MaxWidth = WidestText))
                .Padded(new Insets(22, 10))
                .On(Kit.Pill("Back"))
                .Floating()
                .With(new CanvasGroup(), new FloatyTextBehaviour());
    }
}
