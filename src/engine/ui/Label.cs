using Tovarin.Engine.Drawing;

namespace Tovarin.Engine.UI;

/// <summary>Text in a rectangle. The colour is the letters' own; the outline and shadow only share its fade.</summary>
public sealed class Label : Graphic, ILayout
{
    public Label()
    {
        Replays = true;
        // Any change to the text may reach into sight, so one put aside is looked at again.
        Block.Restyled = Unpark;
        Block.Reshaped = () => Layouts.Changed(this);
    }

    /// <summary>The text with its size, alignment, wrapping, outline and shadow.</summary>
    public TextBlock Block { get; } = new();

    public string Text
    {
        get => Block.Text;
        set => Block.Text = value ?? "";
    }

    public Fit Fit { get; set => Layouts.Change(this, ref field, value); }

    /// <summary>A fitted width stops here, and the text then wraps or shrinks.</summary>
    public float MaxWidth { get; set => Layouts.Change(this, ref field, value); } = float.PositiveInfinity;

    public float PreferredWidth => Block.Measure(MaxWidth).X;
    public float PreferredHeight => Block.Measure(RectNode.Width).Y;

    public override void Draw(DrawList list)
    {
        Block.Color = Color.WithAlpha(1);
        list.Text(Block, RectNode.Rect, Node.LocalToWorld, Color.White.WithAlpha(Tint.A));
    }

    // Its text is laid out in its rectangle, and may reach past it: the list asks what it would of the text as it drew.
    internal override bool IsOutOfSight(DrawList list) => !list.CanSee(Block, RectNode.Rect, Node.LocalToWorld);

    void ILayout.Arrange()
    {
        if ((Fit & Fit.Width) != 0)
        {
            var size = Block.Measure(MaxWidth);
            RectNode.Width = MathF.Min(MathF.Ceiling(size.X), MaxWidth);
            if ((Fit & Fit.Height) != 0)
                RectNode.Height = MathF.Ceiling(size.Y);
        }
        else if ((Fit & Fit.Height) != 0)
        {
            RectNode.Height = MathF.Ceiling(PreferredHeight);
        }

        Layouts.RebuildChildren(Node);
    }
}
