namespace Pawlour.UI;

/// <summary>Sizes its rectangle to its children and lines them up when asked, where a row or column would do so all the time.</summary>
public sealed class ManualContentFitter : Component
{
    public float HorizontalPadding { get; init; }
    public float VerticalPadding { get; init; }

    IEnumerable<RectNode> Parts => Node.Children.OfType<RectNode>();
    IEnumerable<RectNode> ShownParts => Parts.Where(part => part.IsActive);

    /// <summary>A hidden child takes no room, but keeps its gap.</summary>
    int Gaps => Parts.Count() - 1;

    public void ExpandVertical(RectNode item)
    {
        var (own, bounds) = (RectNode.Rect, item.BoundsIn(Node));
        RectNode.Height += MathF.Max(0, bounds.Max.Y - own.Max.Y) + MathF.Max(0, own.Min.Y - bounds.Min.Y);
    }

    public void FitVertical(IEnumerable<RectNode> elements) =>
        RectNode.Height = elements.Where(part => part.IsActive).Sum(part => SizeOf(part).Y + VerticalPadding) - VerticalPadding;

    public void FitChildrenHorizontal()
    {
        RectNode.Size = new Vector2(ShownParts.Sum(part => SizeOf(part).X) + HorizontalPadding * Gaps, Span().Y);
        var x = -RectNode.Width / 2;
        foreach (var part in ShownParts)
        {
            part.AnchoredPosition = part.AnchoredPosition with { X = x + SizeOf(part).X / 2 };
            x += SizeOf(part).X + HorizontalPadding;
        }
    }

    public void FitChildrenVertical()
    {
        RectNode.Size = new Vector2(Span().X, ShownParts.Sum(part => SizeOf(part).Y) + VerticalPadding * Gaps);
        AlignChildrenVertically();
    }

    public void AlignChildrenVertically()
    {
        var y = 0f;
        foreach (var part in ShownParts)
        {
            part.AnchoredPosition = part.AnchoredPosition with { Y = y };
            y -= SizeOf(part).Y + VerticalPadding;
        }
    }

    /// <summary>Takes the size that the label or layout on the same node wants, without waiting for the frame's end.</summary>
    public void FitSelf() => Layouts.Rebuild(Node);

    public void FitSelfWidth()
    {
        var height = RectNode.Height;
        FitSelf();
        RectNode.Height = height;
    }

    Vector2 SizeOf(RectNode part) => part.BoundsIn(Node).Size;

    Vector2 Span()
    {
        var bounds = Parts.Select(part => part.BoundsIn(Node)).DefaultIfEmpty().ToList();
        return bounds.Select(rect => rect.Max).Aggregate(Vector2.Max) - bounds.Select(rect => rect.Min).Aggregate(Vector2.Min);
    }
}
