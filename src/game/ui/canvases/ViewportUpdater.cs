namespace Pawlour.UI;

/// <summary>Moves its node to wherever the neighbouring "Content" has scrolled, when asked.</summary>
public sealed class ViewportUpdater : Component
{
    Node Content => field ??= Node.Parent!.Child("Content");

    public void SetPosition() => Node.Position = Content.Position;
}
