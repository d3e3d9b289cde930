namespace Pawlour.Behaviours;

/// <summary>The name at a customer's feet, with the button that opens their biography.</summary>
public sealed class CustomerNameRenderer : BehaviourWidget
{
    /// <summary>Any lower, and the plate of someone at the very front of the room would sink behind the dock.</summary>
    const float LowestHeight = Floorplan.FloorFront + 0.16f;

    public static readonly Vector2 Offset = new(-0.15f, -0.2f);

    /// <summary>About the room that a plate with a longish name takes up, round its middle.</summary>
    public static readonly Vector2 Footprint = new(1.9f, 0.5f);

    /// <summary>Where a customer standing at a point shows, or would show, their name.</summary>
    public static Rect AreaFor(Vector2 customerPosition) => Rect.FromCenter(customerPosition + Offset, Footprint);

    ShadowedTextMesh ShadowedText => field ??= Node.Child<ShadowedTextMesh>("FrontText");

    public void SetText(string text) => ShadowedText.SetText(text);

    /// <summary>A VIP's name is pink and wears a crown, from the first visit on.</summary>
    public void SetToVIPTag(bool isVIP)
    {
        ShadowedText.SetBaseColor(isVIP ? Theme.Pink : Color.White);
        Node.Child("Crown").SetActive(isVIP);
    }

    public override void SetDisplayWidget(bool active)
    {
        SetWidgetAlpha(active ? 1 : 0);
        Node.Child("Plate").SetActive(active);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (IsShown && Node.Position.Y < LowestHeight)
            Node.Position = Node.Position with { Y = LowestHeight };
    }
}
