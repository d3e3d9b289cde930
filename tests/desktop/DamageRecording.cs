using System.Globalization;
using Pawlour.Testing;
using Pawlour.Tools;

namespace Pawlour.Desktop.Tests;

/// <summary>
/// Play in the real window over the busy café, each frame painted twice: over the kept picture where it changed, and
/// whole. Every screen that the player reaches from the café is opened over it, held open a while and closed again, and
/// play goes on for at least a minute. It prints the game's part of the window once the café is full, the narrowest it was,
/// the screens painted for as long as they were held, what the painter kept, and "alike N, P painted in part, J joined" once N frames have come out the same pixel for pixel, P of them painted only where they changed
/// and J of those with boxes joined to keep within the painter's draw calls, or where the first that differs does, or the
/// first painted in part that takes more draw calls than the painter's bound, which can be given. With
/// <see cref="PhotoCommand"/> it plays photo mode alone instead, for <see cref="PhotoFrames"/>.
/// </summary>
static class DamageRecording
{
    public const string Command = "damage";

    /// <summary>Frames of play to compare at the least: a minute of the game's time.</summary>
    public const int Frames = 60 * Runtime.FramesPerSecond;

    /// <summary>The same over photo mode alone: ten seconds of it.</summary>
    public const string PhotoCommand = "damage-photo";

    public const int PhotoFrames = 10 * Runtime.FramesPerSecond;

    // Long enough for whatever moves on a screen once it has come up, a card's wobble or a cat's idle, to be painted too.
    const float HeldSeconds = 1.5f;

    public static int Run(string dataFolder, int width, int height, int? mostCalls = null, bool isPhotoMode = false)
    {
        var area = WindowShape.GameArea(width, height);
        using var cafe = new BusyCafe(new Vector2(area.Width, area.Height));
        var player = cafe.Player;
        using var window = DesktopWindow.Open(player.Runtime, (width, height), waitsForMonitor: false);
        Swapper.Start(player.Runtime);
        cafe.Fill();
        cafe.Crowd();
        cafe.Calm();
        Console.WriteLine($"game {player.Runtime.ScreenSize.X} {player.Runtime.ScreenSize.Y}");

        var device = window.GraphicsDevice;
        if (mostCalls is { } most)
            window.Painter.MostDrawCalls = most;
        var (damaged, whole) = (new uint[width * height], new uint[width * height]);
        var (frames, inPart, joined, difference, screen, narrowest) = (0, 0, 0, (string?)null, "café", player.Runtime.ScreenSize.X);
        var framesUnder = new Dictionary<string, int>();
        var (overBackground, inWindow, copied, remembersReturns) = (0, 0, 0, false);
        player.Stepped += () =>
        {
            if (difference != null)
                return;

            window.Repaint();
            device.GetBackBufferData(damaged);
            var (repainted, calls) = (window.Painter.RepaintedShare, window.Painter.DrawCalls);
            var (background, kept) = (PainterField<BackgroundQuads>(window.Painter, "background"), PainterField<KeptFrame>(window.Painter, "kept"));
            (overBackground, inWindow) = (overBackground + (background.Count > 0 ? 1 : 0), inWindow + (kept.IsInWindow ? 1 : 0));
            copied += window.Painter.IsCopiedIntoWindow ? 1 : 0;
            remembersReturns |= background.RemembersReturns;
            joined += repainted < 1 && window.Painter.JoinedBoxes > 0 ? 1 : 0;
            window.Painter.PaintWhole();
            device.GetBackBufferData(whole);
            window.Show();
            framesUnder[screen] = framesUnder.GetValueOrDefault(screen) + 1;
            (frames, inPart, narrowest) = (frames + 1, inPart + (repainted < 1 ? 1 : 0), Math.Min(narrowest, player.Runtime.ScreenSize.X));
            difference = Compare(damaged, whole, width, frames, repainted, screen)
                ?? (repainted < 1 && calls > window.Painter.MostDrawCalls
                    ? string.Create(CultureInfo.InvariantCulture, $"frame {frames} took {calls} draw calls, past {window.Painter.MostDrawCalls} ({window.Painter.CallsOver} past by its plan), {repainted:P1} of it painted again with {window.Painter.JoinedBoxes} boxes joined, with the {screen} up")
                    : null);
            if (difference != null)
            {
                // Both pictures are left beside the data folder, to look at; the busy café keeps its save elsewhere.
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(dataFolder))!);
                File.WriteAllBytes($"{dataFolder}-damaged.png", Png(damaged, width, height));
                File.WriteAllBytes($"{dataFolder}-whole.png", Png(whole, width, height));
            }

            // So that whoever waits for the verdict can tell a slow machine from a stuck one.
            if (frames % Runtime.FramesPerSecond == 0)
                Console.WriteLine($"frame {frames}");
        };

        // Customers come and go and the cats roam meanwhile, with each screen opened over the café, held and closed again.
        // Two squares in a corner swap places in the list.
        if (isPhotoMode)
            HoldPhotoMode(player, name => screen = name);
        else
            cafe.OpenEveryScreen(name => screen = name, HeldSeconds);
        while (frames < (isPhotoMode ? PhotoFrames : Frames) && difference == null)
            player.Step();

        // The narrowest the game's part of the window was on any frame, as the lounge is narrower than the café; and the
        // screens that were painted for as long as they were held open.
        Console.WriteLine($"narrowest {narrowest}");
        Console.WriteLine($"held {string.Join(", ", framesUnder.Where(under => under.Value >= HeldSeconds * Runtime.FramesPerSecond).Select(under => under.Key).Where(name => !name.EndsWith(", closing", StringComparison.Ordinal)).Order(StringComparer.Ordinal))}");
        // And what the painter kept: on how many frames it had a background picture, painted straight into the window, and
        // had the driver copy the background's picture into it.
        Console.WriteLine($"kept {overBackground} over a background, {inWindow} in the window, {copied} copied into it, {(remembersReturns ? "remembering" : "forgetting")} returns");
        Console.WriteLine(difference ?? $"alike {frames}, {inPart} painted in part, {joined} joined");
        return 0;
    }

    /// <summary>
    /// Photo mode opened by the HUD's camera and held over the café, its viewfinder dragged up and across, made small, and
    /// back: the shade about it moves with it and stands still between, over the café's own life under its edges.
    /// </summary>
    static void HoldPhotoMode(Player player, Action<string> opening)
    {
        opening("photo mode");
        player.OpenPhotoMode();
        player.Wait(2);
        var view = Camera.Main.View;
        player.Drag(player.Find("SnapshotWidget"), view.Center + new Vector2(0.2f * view.Width, 0.25f * view.Height), 0.5f);
        player.Wait(2);
        player.Tap("SmallCameraButton");
        player.Wait(2);
        player.Drag(player.Find("SnapshotWidget"), view.Center - new Vector2(0.2f * view.Width, 0.1f * view.Height), 0.5f);
        player.Wait(1);
        player.Tap("MediumCameraButton");
    }

    // What the painter keeps to itself, read only to tell that a cache switched off really was.
    static T PainterField<T>(GpuPainter painter, string name) =>
        (T)typeof(GpuPainter).GetField(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.GetValue(painter)!;

    static byte[] Png(uint[] pixels, int width, int height)
    {
        using var bitmap = new SkiaSharp.SKBitmap(width, height, SkiaSharp.SKColorType.Rgba8888, SkiaSharp.SKAlphaType.Unpremul);
        System.Runtime.InteropServices.MemoryMarshal.AsBytes(pixels.AsSpan()).CopyTo(bitmap.GetPixelSpan());
        using var image = SkiaSharp.SKImage.FromBitmap(bitmap);
        using var png = image.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>Where two pictures differ, or null.</summary>
    static string? Compare(uint[] damaged, uint[] whole, int width, int frame, float repainted, string screen)
    {
        var (count, left, top, right, bottom, most) = (0, int.MaxValue, int.MaxValue, -1, -1, 0);
        for (var i = 0; i < damaged.Length; i++)
        {
            if (damaged[i] == whole[i])
                continue;

            var (x, y) = (i % width, i / width);
            (count, left, top, right, bottom) = (count + 1, Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
            for (var shift = 0; shift < 32; shift += 8)
                most = Math.Max(most, Math.Abs((int)((damaged[i] >> shift) & 0xff) - (int)((whole[i] >> shift) & 0xff)));
        }
        return count == 0 ? null : string.Create(CultureInfo.InvariantCulture,
            $"frame {frame} differs in {count} pixels from {left},{top} to {right},{bottom} by up to {most} steps, {repainted:P1} of it painted again, with the {screen} up");
    }
}
