namespace Pawlour.UI;

/// <summary>Makes its button say that what it leads to is not open yet.</summary>
public sealed class ComingSoonButton : ButtonAction
{
    [Inject] readonly FloatyTextBehaviour.Factory floatyTexts = null!;

    protected override void OnClick() => floatyTexts.Create("TOOLTIP_COMING_SOON", Node.Position);
}
