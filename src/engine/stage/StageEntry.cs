using Tovarin.Engine.Drawing;

namespace Tovarin.Engine;

/// <summary>
/// Where a drawn or hit part lies in the stage's parts, and the node it belongs to in its items. A part's kind never
/// changes, so whether it is an image, the only kind that can cover what draws before it, is noted once when it is keyed,
/// and finding a frame's covers need not look at the other parts at all. A draw entry holds its renderer as well, so
/// that the drawing pass goes from the sort to the renderer without the stage's parts or a cast between.
/// </summary>
readonly record struct StageEntry(int Part, int Item, Renderer? Drawn = null, bool IsImage = false);
