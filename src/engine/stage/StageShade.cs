using Tovarin.Engine.UI;

namespace Tovarin.Engine;

/// <summary>
/// A shade laid on everything the stage draws into the window before <paramref name="Over"/>'s first part: its colour is
/// multiplied by <paramref name="Multiply"/> outside <paramref name="Clear"/>'s box, as the stage draws it, so that nothing
/// is blended over the picture to shade it. It lies only while the canvas is shown and the box's node is active.
/// </summary>
public sealed record StageShade(Color Multiply, RectNode Clear, Canvas Over);
