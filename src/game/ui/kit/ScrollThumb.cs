namespace Pawlour.UI;

/// <summary>The slim bar beside a list that shows how much more of it there is.</summary>
public sealed class ScrollThumb : Component
{
    const float ShortestLength = 48;

    ScrollView List => field ??= Node.FindInParents<ScrollView>()!;

    protected override void LateUpdate()
    {
        var view = List.RectNode.Height;
        Node.Get<Image>()!.Enabled = List.Range > 1;
        RectNode.Height = MathF.Max(ShortestLength, view * view / MathF.Max(view + List.Range, 1));
        RectNode.AnchoredPosition = RectNode.AnchoredPosition with { Y = -(view - RectNode.Height) * List.Progress };
    }
}
