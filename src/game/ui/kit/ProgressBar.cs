namespace Pawlour.UI;

/// <summary>A kit bar: a coloured fill with a few words over it.</summary>
public sealed class ProgressBar : Component
{
    public Image Fill => field ??= Node.Child<Image>("Fill");
    public Label Text => field ??= Node.Child<Label>("Text");

    /// <summary>
    /// Shows "3/10". Beyond the goal it shows what there is over a full bar, since "3/2" would read as a broken total;
    /// a goal of nothing is already reached.
    /// </summary>
    public void Show(long value, long goal) =>
        Show(goal <= 0 ? 1 : Math.Min(1, (float)value / goal), value > goal ? $"{value:n0}" : $"{value:n0}/{goal:n0}");

    public void Show(float fraction, string text = "")
    {
        Fill.FillAmount = fraction;
        Text.Text = text;
    }
}
