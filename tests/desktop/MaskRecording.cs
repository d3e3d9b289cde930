using Pawlour.Testing;

namespace Pawlour.Desktop.Tests;

/// <summary>
/// The cat collection held open in the real window over the café, its cats looping on their cards behind their masks, with
/// masks read only where they are not solid or everywhere, as the argument says. It prints a line for each frame painted,
/// the picture's digest or that some art was still being made, and then "done".
/// </summary>
static class MaskRecording
{
    public const string Command = "masks";

    /// <summary>Frames compared: long enough for every card's cat to go through a good part of its loop.</summary>
    public const int Frames = 90;

    public static int Run(string dataFolder, int width, int height, bool readsEveryMask)
    {
        var area = WindowShape.GameArea(width, height);
        Player.WindowSize.Value = new Vector2(area.Width, area.Height);
        using var player = Player.WithSave(Saves.Level(20).Furnished(), dataFolder: dataFolder);
        player.Runtime.Caches.SolidMasks = !readsEveryMask;
        using var window = DesktopWindow.Open(player.Runtime, (width, height), waitsForMonitor: false);
        var device = window.GraphicsDevice;
        var pixels = new uint[width * height];
        var (frames, isRecording) = (0, false);
        player.Stepped += () =>
        {
            window.Repaint();
            if (isRecording && frames < Frames)
            {
                device.GetBackBufferData(pixels);
                var digest = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(
                    System.Runtime.InteropServices.MemoryMarshal.AsBytes(pixels.AsSpan())));
                Console.WriteLine($"frame {frames++} {(window.Painter.IsArtPending ? "pending" : digest)}");
            }
            window.Show();
        };

        player.Wait(2);
        player.OpenCollection();
        player.Wait(1);
        isRecording = true;
        while (frames < Frames)
            player.Step();

        Console.WriteLine("done");
        return 0;
    }
}
