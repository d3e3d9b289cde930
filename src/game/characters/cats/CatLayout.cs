namespace Pawlour.Behaviours;

/// <summary>The nodes of a cat in the world.</summary>
static class CatLayout
{
    /// <summary>Of the circle that takes taps, and that finds who the cat is being held over.</summary>
    public const float Radius = 0.5f;

    const float PuffSeconds = 0.6f;

    /// <summary>Three whole cells each way, so that no cat settles on the row right before or behind another.</summary>
    static readonly Vector2 ElbowRoom = new(1.5f, 1.5f);

    public static Node Build() => new Node("Cat")
        .With(
            new CircleCollider { Radius = Radius, Offset = new Vector2(0, 0.35f) },
            new NavigationAgent { AgentSize = ElbowRoom },
            new CatBehaviour())
        .Containing(
            SkeletonAnimation.Create("CatRenderer", CatPortraits.RigName).Node.With(new CatAnimator()),
            new Node("CatNameRenderer").At(0, 1.1f).With(new CatNameRenderer()).Containing(NamePlate()),
            WidgetLayout.RewardHearts().Named("HeartRewards"));

    /// <summary>A little cloud, which clears itself away.</summary>
    public static Node Puff()
    {
        var puff = new Node("Puff").Containing(new Node("Cloud").At(0, 0.35f).With(new ParticleEmitter
        {
            Layer = SortingLayer.Default,
            Order = short.MaxValue,
            Colors = [Color.White, Theme.Cream],
            Burst = 14,
            Life = (PuffSeconds / 2, PuffSeconds),
            Speed = (60, 190),
            Spread = 360,
            Drag = 4,
            Size = (44, 76),
            Area = new Vector2(60, 44),
            SizeOverLife = new LifeCurve(0.8f, 1, 0, 0.25f),
            PlaysOnEnable = true,
        }));
        Tween.After(PuffSeconds, puff.Destroy, puff);
        return puff;
    }

    static RectNode NamePlate() => Kit.WorldCanvas("Plate", SortingLayer.FrontEffects, 0,
            Kit.Row("Row", 0,
                WidgetLayout.NameText(),
                new RectNode("Pin").Sized(Theme.TouchSize, Theme.TouchSize).With(new CatPinButton()).Containing(
                    Kit.Icon("Icon", "icons/pin", 46))))
        .With(new CanvasGroup())
        .Inactive();
}
