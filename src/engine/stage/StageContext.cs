using Tovarin.Engine.UI;

namespace Tovarin.Engine;

/// <summary>What a node takes on from above it: the canvas it sorts by, the fade, the clip and the shape it is masked to.</summary>
record struct StageContext(Canvas? Canvas, float Alpha, Rect? Clip, Image? Mask);
