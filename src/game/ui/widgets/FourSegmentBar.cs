namespace Pawlour.UI;

/// <summary>A bar in four parts, one for each thing that an upgrade needs. A part takes its own colour once it is full.</summary>
public sealed class FourSegmentBar : Component
{
    static readonly Color[] CompletedColours = [Theme.Leaf, Theme.Sky, Theme.Lilac, Theme.Gold];

    public static RectNode Build(string name, float width, float height = 24)
    {
        // A plain loop: a query over the colours would have the JIT compile its code as the station list first opens.
        var segments = new RectNode[CompletedColours.Length];
        for (var segment = 0; segment < segments.Length; segment++)
            segments[segment] = Kit.Bar("Segment", Theme.Stone, 0, height).Flexed();

        return Kit.Row(name, 3, segments).Sized(width, height).With(new FourSegmentBar());
    }

    /// <param name="targetSegment">From 1 to 4.</param>
    public void SetSegmentFillAndColour(int targetSegment, float fill)
    {
        if (Node.Children.ElementAtOrDefault(targetSegment - 1)?.Get<ProgressBar>() is not { } segment)
        {
            Log.Warning($"There is no bar segment number {targetSegment}");
            return;
        }

        segment.Show(fill);
        segment.Fill.Color = fill > 1 || Maths.Approximately(fill, 1) ? CompletedColours[targetSegment - 1] : Theme.Stone;
    }
}
