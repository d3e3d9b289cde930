namespace Pawlour.Animators;

/// <summary>The name that floats over a cat for a moment when it is tapped, with its pin beside it.</summary>
public sealed class CatNameRenderer : BehaviourWidget
{
    public void SetText(string text) => Node.Child<Label>("FrontText").Text = text;

    public override void SetDisplayWidget(bool active) => Node.Child("Plate").SetActive(active);
}
