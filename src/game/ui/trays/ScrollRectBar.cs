namespace Pawlour.UI;

/// <summary>Shows how far along its strip a tray is, while the strip moves. It travels across its parent.</summary>
public sealed class ScrollRectBar : Component
{
    ScrollRectContents Contents => field ??= Node.FindInParents<ScrollRectContainer>()!.Contents;
    Image Image => field ??= Node.Get<Image>()!;

    protected override void LateUpdate()
    {
        Image.Enabled = Contents is { MaxScrollWidth: < 0, IsMovingOrDragging: true };
        if (!Image.Enabled)
            return;

        var reach = (((RectNode)Node.Parent!).Width - RectNode.Width) / 2;
        var x = Maths.Lerp(-reach, reach, Contents.Scroll / Contents.MaxScrollWidth);
        RectNode.AnchoredPosition = RectNode.AnchoredPosition with { X = x };
    }
}
