namespace Pawlour.UI;

/// <summary>Fills its row with a dot for each page, and lights the one on show.</summary>
public sealed class StoryTracker : Component
{
    const float DotSize = 16;

    public Color HighlightedColour { get; init; } = Theme.Coral;
    public Color DefaultColour { get; init; } = Theme.Stone;

    /// <summary>Adds so many dots to those already there.</summary>
    public void SetLength(int length)
    {
        for (var i = 0; i < length; i++)
            Node.AddChild(Kit.Disc("Dot", DefaultColour, DotSize));
    }

    public void SetActiveStory(int storyIndex)
    {
        foreach (var (index, dot) in Node.Children.Index())
            dot.Get<Image>()!.Color = index == storyIndex ? HighlightedColour : DefaultColour;
    }
}
