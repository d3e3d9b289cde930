using SkiaSharp;
using Svg.Skia;

namespace Pawlour.StandIns;

/// <summary>The news, coupons and mail that come with the game.</summary>
public sealed class BackendContent
{
    // Sharp on a card that is drawn at one and a half times the reference canvas.
    const float PictureScale = 1.5f;

    readonly Dictionary<string, byte[]> pictures = [];

    public IReadOnlyList<Story> News => field ??= Load<Story>("news");
    public IReadOnlyList<Coupon> Coupons => field ??= Load<Coupon>("coupons");
    public IReadOnlyList<Mail> WelcomeMail => field ??= Load<Mail>("mail");

    /// <summary>A story's drawing as a PNG; null when no story has a picture of that name.</summary>
    public byte[]? Picture(string name)
    {
        if (pictures.TryGetValue(name, out var png))
        {
            return png;
        }

        if (!News.Any(story => story.Picture == name) || Content.ReadText($"art/news/{name}.svg") is not { } drawing)
        {
            return null;
        }

        using var svg = SKSvg.CreateFromSvg(drawing);
        using var stream = new MemoryStream();
        svg.Save(stream, SKColors.Transparent, SKEncodedImageFormat.Png, scaleX: PictureScale, scaleY: PictureScale);
        return pictures[name] = stream.ToArray();
    }

    static List<T> Load<T>(string name) => MessageJson.Read<List<T>>(Content.ReadText($"backend/{name}.json") ?? "[]");

    /// <summary>A news story; its rewards are gift strings.</summary>
    public sealed record Story(int Id, DateTimeOffset Date, string Title, string Body, string Picture, string? Button, string[]? Rewards);

    /// <summary>A code that each player can redeem once; its gift is a list of gift strings joined by commas.</summary>
    public sealed record Coupon(string Code, string Message, string Gift, DateTimeOffset? Expires);

    /// <summary>A mail that waits for every new player.</summary>
    public sealed record Mail(string Message, string Item, int Amount);
}
