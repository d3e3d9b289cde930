namespace Tovarin.Engine.UI;

/// <summary>Chainable ways to say where a rectangle goes. Offsets have y up.</summary>
public static class RectPlacement
{
    extension(RectNode node)
    {
        /// <summary>A fixed size. This undoes any stretching.</summary>
        public RectNode Sized(float width, float height) => node.Wide(width).Tall(height);

        public RectNode Sized(Vector2 size) => node.Sized(size.X, size.Y);

        public RectNode Wide(float width) => node.Fix(0, width);

        public RectNode Tall(float height) => node.Fix(1, height);

        /// <summary>Holds a point of the rectangle at an offset from the same point of its parent. A stretched side stays so.</summary>
        public RectNode Pin(Vector2 anchor, float x = 0, float y = 0) => node.Hold(anchor, anchor, new Vector2(x, y));

        /// <summary>Holds the rectangle's middle at an offset from a point of its parent, as for a badge on a corner.</summary>
        public RectNode CenterOn(Vector2 anchor, float x = 0, float y = 0) => node.Hold(anchor, Anchor.Center, new Vector2(x, y));

        public RectNode Pivoted(Vector2 pivot)
        {
            var (min, max) = (node.OffsetMin, node.OffsetMax);
            node.Pivot = pivot;
            node.SetOffsets(min, max);
            return node;
        }

        /// <summary>Covers the parent, less a margin.</summary>
        public RectNode Fill(Insets margin = default) => node.FillWidth(margin.Left, margin.Right).FillHeight(margin.Top, margin.Bottom);

        /// <summary>Spans the parent's width, or in a column the column's.</summary>
        public RectNode FillWidth(float left = 0, float? right = null) => node.Span(0, left, right ?? left);

        /// <summary>Spans the parent's height, or in a row the row's.</summary>
        public RectNode FillHeight(float top = 0, float? bottom = null) => node.Span(1, bottom ?? top, top);

        /// <summary>Takes a share of the room left in a row or column.</summary>
        public RectNode Flexed(float share = 1)
        {
            node.Flex = share;
            return node;
        }

        /// <summary>Keeps out of the parent's row, column or grid.</summary>
        public RectNode Floating()
        {
            node.IgnoresLayout = true;
            return node;
        }

        RectNode Fix(int axis, float size)
        {
            Layouts.Release(node, axis);
            if (node.AnchorMin[axis] != node.AnchorMax[axis])
                node.SetAxis(axis, 0.5f, 0.5f, 0.5f, 0);

            node.SizeDelta = node.SizeDelta.WithElement(axis, size);
            return node;
        }

        RectNode Span(int axis, float low, float high)
        {
            Layouts.Release(node, axis);
            node.SetAxis(axis, 0, 1, 0.5f, (low - high) / 2);
            node.SizeDelta = node.SizeDelta.WithElement(axis, -low - high);
            return node;
        }

        RectNode Hold(Vector2 anchor, Vector2 pivot, Vector2 offset)
        {
            for (var axis = 0; axis < 2; axis++)
            {
                if (node.AnchorMin[axis] == node.AnchorMax[axis])
                    node.SetAxis(axis, anchor[axis], anchor[axis], pivot[axis], offset[axis]);
            }

            return node;
        }

        void SetAxis(int axis, float anchorMin, float anchorMax, float pivot, float position)
        {
            node.AnchorMin = node.AnchorMin.WithElement(axis, anchorMin);
            node.AnchorMax = node.AnchorMax.WithElement(axis, anchorMax);
            node.Pivot = node.Pivot.WithElement(axis, pivot);
            node.AnchoredPosition = node.AnchoredPosition.WithElement(axis, position);
        }
    }
}
