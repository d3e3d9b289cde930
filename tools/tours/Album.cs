using Pawlour.Testing;

namespace Pawlour.Tools;

/// <summary>Keeps a tour's pictures, and notes any text in them that does not fit or is too small to read.</summary>
public sealed class Album(string folder)
{
    const float SmallestLegibleSize = 17;

    public List<string> Pictures { get; } = [];
    public List<string> Remarks { get; } = [];

    /// <param name="player">Whose screen to take.</param>
    /// <param name="name">The screen's name, and after a dash its state.</param>
    /// <param name="settle">Seconds to let animations finish first.</param>
    public void Take(Player player, string name, float settle = 0.8f)
    {
        player.Wait(settle);
        player.SavePicture(Path.Combine(folder, $"{name}.png"));
        Pictures.Add(name);
        foreach (var label in player.FindAll<Label>().Where(label => label.Text.Length > 0 && label.RectNode.WorldRect.Overlaps(Camera.Main.View)))
        {
            if (label.Block.Overflows(label.RectNode.Rect))
                Remarks.Add($"{name}: {label.Node.Path} overflows");
            else if (label.Block.FittedFontSize < SmallestLegibleSize)
                Remarks.Add($"{name}: {label.Node.Path} shrinks to {label.Block.FittedFontSize:0} px");
        }
    }
}
