namespace Pawlour.Tools;

/// <summary>A grid of captioned pictures, saved as PNG pages. Its world is measured in pixels, y up.</summary>
public sealed class ContactSheet(int cellSize = 200, int columns = 8, int rowsPerPage = 6)
{
    const int CaptionHeight = 26;
    const int Padding = 8;

    static readonly Color Paper = Color.Hex(0xfbe8c8);
    static readonly Color Ink = Color.Hex(0x5b3a32);

    readonly List<(string Caption, Action<DrawList, Rect> Draw)> cells = [];

    public Color CellColor { get; init; } = Color.Hex(0xfff6e6);

    /// <summary>Adds a cell that draws itself into the box that it is given, when the sheet is saved.</summary>
    public void Add(string caption, Action<DrawList, Rect> draw) => cells.Add((caption, draw));

    /// <summary>Adds a sprite, fitted to the cell but enlarged no more than <paramref name="largestScale"/>.</summary>
    public void Add(string caption, Sprite sprite, float largestScale = 1.5f) => Add(caption, (list, box) =>
    {
        var scale = MathF.Min(largestScale, MathF.Min(box.Width / sprite.Size.X, box.Height / sprite.Size.Y));
        list.Sprite(sprite, Rect.FromCenter(box.Center, sprite.Size * scale), Matrix3x2.Identity, Color.White);
    });

    /// <summary>Writes name.png, then name-2.png and so on if there is more than a page.</summary>
    public void Save(string folder, string name)
    {
        foreach (var (index, page) in cells.Chunk(columns * rowsPerPage).Index())
        {
            var path = Path.Combine(folder, index == 0 ? $"{name}.png" : $"{name}-{index + 1}.png");
            File.WriteAllBytes(path, SkiaPainter.Shared.ToPng(Draw(page)));
            Console.WriteLine(path);
        }
    }

    DrawList Draw((string Caption, Action<DrawList, Rect> Draw)[] page)
    {
        var pitch = cellSize + CaptionHeight;
        var width = Math.Min(columns, page.Length) * cellSize;
        var height = (page.Length + columns - 1) / columns * pitch;
        var list = new DrawList();
        list.Begin(new Rect(0, 0, width, height), width, height, Paper);

        foreach (var (index, (caption, draw)) in page.Index())
        {
            var cell = new Rect(index % columns * cellSize, height - index / columns * pitch - cellSize, cellSize, cellSize);
            var label = new TextBlock { Text = caption, FontSize = 16, MinFontSize = 9, Color = Ink };
            list.SetClip(null);
            list.Sprite(Art.White, cell.Grown(-2), Matrix3x2.Identity, CellColor);
            list.Text(label, new Rect(cell.X, cell.Y - CaptionHeight, cellSize, CaptionHeight), Matrix3x2.Identity, Color.White);
            list.SetClip(cell);
            draw(list, cell.Grown(-Padding));
        }
        return list;
    }
}
