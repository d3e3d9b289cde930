using System.Collections.Concurrent;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Pawlour.StandIns;

/// <summary>The news, coupons and mail that come with the game.</summary>
public sealed class BackendContent
{
    // Sharp on a card that is drawn at one and a half times the reference canvas.
    const float PictureScale = 1.5f;

    // The content never changes, so every backend in the process can share one rendering.
    static readonly ConcurrentDictionary<string, Task<byte[]?>> Pictures = [];

    public IReadOnlyList<Story> News => field ??= Load<Story>("news");
    public IReadOnlyList<Coupon> Coupons => field ??= Load<Coupon>("coupons");
    public IReadOnlyList<Mail> WelcomeMail => field ??= Load<Mail>("mail");

    /// <summary>A story's drawing as a PNG; null when no story has a picture of that name.</summary>
    public byte[]? Picture(string name) => News.Any(story => story.Picture == name) ? Rendering(name).Result : null;

    /// <summary>Starts on the pictures in the background: each takes longer than a frame to draw and encode.</summary>
    public void PreparePictures()
    {
        foreach (var story in News)
        {
            _ = Rendering(story.Picture);
        }
    }

    static Task<byte[]?> Rendering(string name) => Pictures.GetOrAdd(name, _ => Task.Run(() => Render(name)));

    static byte[]? Render(string name)
    {
        if (Content.ReadText($"art/news/{name}.svg") is not { } drawing)
        {
            return null;
        }

        try
        {
            using var svg = SKSvg.CreateFromSvg(drawing);
            using var stream = new MemoryStream();
            svg.Save(stream, SKColors.Transparent, SKEncodedImageFormat.Png, scaleX: PictureScale, scaleY: PictureScale);
            return stream.ToArray();
        }
        catch (XmlException error)
        {
            Log.Warning($"The news picture {name} is broken: {error.Message}");
            return null;
        }
    }

    static List<T> Load<T>(string name) => MessageJson.Read<List<T>>(Content.ReadText($"backend/{name}.json") ?? "[]");

    /// <summary>A news story; its rewards are gift strings.</summary>
    public sealed record Story(
        int Id,
        DateTimeOffset Date,
        string Title,
        string Body,
        string Picture,
        string? Button,
        string[]? Rewards);

    /// <summary>A code that each player can redeem once; its gift is a list of gift strings joined by commas.</summary>
    public sealed record Coupon(string Code, string Message, string Gift, DateTimeOffset? Expires);

    /// <summary>A mail that waits for every new player.</summary>
    public sealed record Mail(string Message, string Item, int Amount);
}
