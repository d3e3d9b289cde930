namespace Pawlour.UI;

/// <summary>
/// Lies under everything in the room while a cat is being chosen. A tap that finds nothing else closes the tray, and a
/// drag still moves the view.
/// </summary>
public sealed class CloseAllWindowsContainer : Component, IDragHandler
{
    /// <summary>Over the walls and the floor, and under whatever stands on them.</summary>
    static readonly Depth Depth = new(SortingLayer.FloorObject, 100_000);

    [Inject] readonly CameraPanner panner = null!;

    public void OnBeginDrag(PointerEvent pointer) => panner.GrabInProgressDrag(pointer);

    public sealed class Factory : TemplateFactory<CloseAllWindowsContainer>
    {
        protected override Node Template() => Kit.Canvas(nameof(CloseAllWindowsContainer), Depth)
            .With(new Button(), new CloseAllWindowsButton(), new CloseAllWindowsContainer());
    }
}
