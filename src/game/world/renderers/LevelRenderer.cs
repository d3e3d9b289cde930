namespace Pawlour.Animators;

/// <summary>The star with the cat level that a customer asks for.</summary>
public sealed class LevelRenderer : BehaviourWidget
{
    public void SetLevel(int level) => Node.Child<Label>("Star").Text = $"{level}";

    public override void SetDisplayWidget(bool active) => Node.Child("Star").SetActive(active);
}
