using System.Runtime.InteropServices;

namespace Pawlour.Desktop.Tests;

/// <summary>An X server of the test's own, so that the developer's pointer is left alone.</summary>
sealed class VirtualDisplay : IDisposable
{
    public const int Width = 1200;
    public const int Height = 2000;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("display-");
    readonly ChildProcess server;

    public VirtualDisplay(params string[] options) : this(Width, options)
    {
    }

    /// <param name="width">A screen wider than the usual, for a window wider than the game ever goes.</param>
    public VirtualDisplay(int width, params string[] options)
    {
        string[] screen = ["-screen", "0", $"{width}x{Height}x24", "-fbdir", folder.FullName];
        server = new ChildProcess(null, "Xvfb", ["-displayfd", "1", "-noreset", .. screen, .. options]);
        Name = $":{server.NextLine()}";
    }

    public string Name { get; }

    public string DataFolder => Path.Combine(folder.FullName, "data");

    public void Xdotool(string command)
    {
        using var tool = new ChildProcess(Name, "xdotool", command.Split(' '));
        Assert.Equal(0, tool.WaitForExit());
    }

    /// <summary>A small window manager, for the tests that minimise: without one a window cannot be.</summary>
    public ChildProcess StartWindowManager()
    {
        var settings = Path.Combine(folder.FullName, "twmrc");
        // Its fonts are named as the misc font that the base fonts have: the default is an alias for one that a machine
        // with only those lacks, and the manager then exits at once.
        File.WriteAllLines(settings,
        [
            "RandomPlacement", "NoTitle", "BorderWidth 0", "IconifyByUnmapping",
            "TitleFont \"fixed\"", "ResizeFont \"fixed\"", "MenuFont \"fixed\"", "IconFont \"fixed\"", "IconManagerFont \"fixed\"",
        ]);
        return new ChildProcess(Name, "twm", "-f", settings);
    }

    /// <summary>Whether the game's window is on the screen, rather than minimised or not yet there.</summary>
    public bool IsWindowShown()
    {
        using var tool = new ChildProcess(Name, "xdotool", "search", "--onlyvisible", "--name", "^Pawlour$");
        return tool.WaitForExit() == 0;
    }

    /// <summary>
    /// Puts the game's window in the top left corner at a size, once it has appeared. A window manager takes the window
    /// into a frame of its own just after it is shown, and xdotool fails on a window caught between the two; so a few tries.
    /// </summary>
    public void PlaceWindow(int width, int height)
    {
        var command = $"search --sync --onlyvisible --name ^Pawlour$ windowmove 0 0 windowsize {width} {height} windowfocus";
        for (var tries = 1; ; tries++)
        {
            using var tool = new ChildProcess(Name, "xdotool", command.Split(' '));
            var exit = tool.WaitForExit();
            if (exit == 0)
                return;
            Assert.True(tries < 5, $"xdotool could not place the window: exit {exit}, {string.Join(" ", tool.Errors)}");
            Thread.Sleep(200);
        }
    }

    /// <summary>The top left of the screen, read from the server's frame buffer.</summary>
    public Texture Picture(int width, int height)
    {
        var file = File.ReadAllBytes(Path.Combine(folder.FullName, "Xvfb_screen0"));
        var screen = MemoryMarshal.Cast<byte, int>(file.AsSpan(file.Length - Width * Height * sizeof(int)));
        var picture = new Texture(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                picture.SetPixel(x, height - 1 - y, Color.Hex(screen[y * Width + x]));
        }
        return picture;
    }

    public void Dispose()
    {
        server.Signal("TERM");
        server.WaitForExit();
        server.Dispose();
        folder.Delete(recursive: true);
    }
}
