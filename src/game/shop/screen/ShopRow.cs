namespace Pawlour.UI;

/// <summary>A rail of cards. The first of a section has its title, and perhaps a countdown.</summary>
public sealed class ShopRow(ShopPackType section) : Component
{
    public const float HorizontalPadding = 10;

    float usedWidth;

    public ShopPackType Section => section;

    public bool HasRoomFor(RectNode card) => usedWidth + card.Width <= ShopLayout.ShelfWidth;

    public void Add(RectNode card)
    {
        usedWidth += card.Width + HorizontalPadding;
        card.SetParent(Node.Child("Cards"));
    }

    public void SetLocalisedTitle(string key)
    {
        Node.Child("Header").SetActive(true);
        Node.Child<LocalizedText>("Header/Title").SetKeyAndUpdate(key);
    }

    public bool HasTimer => Node.Child("Countdown").IsActive;

    /// <summary>Shows a countdown at the right of the header, on a row that continues a section as well.</summary>
    public void AddTimer(Func<TimeSpan> timeLeft, Action onEnded)
    {
        Node.Child("Header").SetActive(true);
        Node.Child("Countdown").SetActive(true);
        Node.Child<CountdownLabel>("Countdown/Time").Run(timeLeft, onEnded);
    }
}
