using System.Globalization;
using Pawlour.Testing;

namespace Pawlour.Desktop.Tests;

/// <summary>
/// A minute of play in the real window, each frame painted twice: over the kept picture where it changed, and whole. It
/// prints "alike N" once N frames have come out the same pixel for pixel, or where the first that differs does.
/// </summary>
static class DamageRecording
{
    public const string Command = "damage";

    /// <summary>Frames of play to compare: a minute of the game's time.</summary>
    public const int Frames = 60 * Runtime.FramesPerSecond;

    // The café's screens that a player opens over it from the menu bar and the corner buttons.
    static readonly string[] Screens = ["CatInventoryButton", "MenuBarPanel/ShopButton", "ToDoButton", "DeliveryButton", "SettingsButton"];

    public static int Run(string dataFolder, int width, int height)
    {
        var area = WindowShape.GameArea(width, height);
        Player.WindowSize.Value = new Vector2(area.Width, area.Height);
        using var player = Player.WithSave(Saves.Level(20).Furnished(), dataFolder: dataFolder);
        using var window = DesktopWindow.Open(player.Runtime, (width, height), waitsForMonitor: false);
        Swapper.Start(player.Runtime);
        var device = window.GraphicsDevice;
        var (damaged, whole) = (new uint[width * height], new uint[width * height]);
        var (frames, difference) = (0, (string?)null);
        player.Stepped += () =>
        {
            if (difference != null || frames >= Frames)
                return;

            window.Repaint();
            device.GetBackBufferData(damaged);
            var repainted = window.Painter.RepaintedShare;
            window.Painter.PaintWhole();
            device.GetBackBufferData(whole);
            window.Show();
            frames++;
            difference = Compare(damaged, whole, width, frames, repainted);
            if (difference != null)
            {
                // Both pictures are left beside the data folder, to look at.
                File.WriteAllBytes($"{dataFolder}-damaged.png", Png(damaged, width, height));
                File.WriteAllBytes($"{dataFolder}-whole.png", Png(whole, width, height));
            }

            // So that whoever waits for the verdict can tell a slow machine from a stuck one.
            if (frames % Runtime.FramesPerSecond == 0)
                Console.WriteLine($"frame {frames}");
        };

        // Customers come in and walk to their places and the cats roam meanwhile; one is served by a drag from the tray,
        // and each screen is opened over the café and closed again. Two squares in a corner swap places in the list.
        player.Wait(4);
        player.Serve(player.WaitForCustomer());
        foreach (var screen in Screens)
        {
            player.Wait(1);
            player.Tap(screen);
            player.Wait(2.5f);
            player.Back();
        }
        while (frames < Frames && difference == null)
            player.Step();

        Console.WriteLine(difference ?? $"alike {frames}");
        return 0;
    }

    static byte[] Png(uint[] pixels, int width, int height)
    {
        using var bitmap = new SkiaSharp.SKBitmap(width, height, SkiaSharp.SKColorType.Rgba8888, SkiaSharp.SKAlphaType.Unpremul);
        System.Runtime.InteropServices.MemoryMarshal.AsBytes(pixels.AsSpan()).CopyTo(bitmap.GetPixelSpan());
        using var image = SkiaSharp.SKImage.FromBitmap(bitmap);
        using var png = image.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>Where two pictures differ, or null.</summary>
    static string? Compare(uint[] damaged, uint[] whole, int width, int frame, float repainted)
    {
        var (count, left, top, right, bottom) = (0, int.MaxValue, int.MaxValue, -1, -1);
        for (var i = 0; i < damaged.Length; i++)
        {
            if (damaged[i] == whole[i])
                continue;

            var (x, y) = (i % width, i / width);
            (count, left, top, right, bottom) = (count + 1, Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
        }
        return count == 0 ? null : string.Create(CultureInfo.InvariantCulture,
            $"frame {frame} differs in {count} pixels from {left},{top} to {right},{bottom}, {repainted:P1} of it painted again");
    }
}
