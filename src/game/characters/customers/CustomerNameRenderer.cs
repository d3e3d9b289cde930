namespace Pawlour.Behaviours;

/// <summary>The name at a customer's feet, with the button that opens their biography.</summary>
public sealed class CustomerNameRenderer : BehaviourWidget
{
    public static readonly Vector2 Offset = new(-0.15f, -0.2f);

    Label Text => field ??= Node.Child<Label>("FrontText");

    public void SetText(string text) => Text.Text = text;

    public void SetToVIPTag(bool isVIP) => Text.Color = isVIP ? Theme.Pink : Color.White;

    public override void SetDisplayWidget(bool active)
    {
        SetWidgetAlpha(active ? 1 : 0);
        Node.Child("Plate").SetActive(active);
    }
}
