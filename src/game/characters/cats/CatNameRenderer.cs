namespace Pawlour.Animators;

/// <summary>The name that floats over a cat for a moment when it is tapped, with its pin beside it.</summary>
public sealed class CatNameRenderer : BehaviourWidget
{
    ShadowedTextMesh ShadowText => field ??= Node.Child<ShadowedTextMesh>("FrontText");

    public void SetText(string text) => ShadowText.SetText(text);

    public override void SetDisplayWidget(bool active) => Node.Child("Plate").SetActive(active);
}
