namespace Pawlour.Managers;

/// <summary>The seconds until each thing worth coming back for; 0 or less for one that is not under way.</summary>
public readonly record struct CafeTimers(int Customers = 0, int Basket = 0, int FreeBasket = 0, int Stations = 0)
{
    const int MergeWindow = 1200;
    const int BeginnerLevels = 5;
    const int BeginnerThreshold = 10;
    const int Threshold = 90;

    /// <summary>Leaves out what is about to happen anyway, and makes one message of two that would come close together.</summary>
    public List<(NotificationTexts Texts, int Delay)> Plan(float playerLevel)
    {
        var threshold = playerLevel < BeginnerLevels ? BeginnerThreshold : Threshold;
        var (customers, basket, free, stations) = (Worth(Customers), Worth(Basket), Worth(FreeBasket), Worth(Stations));
        if (AreClose(stations, basket) || AreClose(stations, free))
            stations = 0;

        if (AreClose(stations, customers))
            customers = 0;

        var (customersAndBasket, bothBaskets) = (0, 0);
        if (AreClose(customers, basket))
            (customersAndBasket, customers, basket) = (Math.Max(customers, basket), 0, 0);
        else if (AreClose(free, basket))
            (bothBaskets, free, basket) = (Math.Max(free, basket), 0, 0);

        List<(NotificationTexts Texts, int Delay)> plan =
        [
            (NotificationTexts.StationsEmpty, stations),
            (NotificationTexts.CustomersLeft, customers),
            (NotificationTexts.BasketReady, basket),
            (NotificationTexts.FreeBasketReady, free),
            (NotificationTexts.CustomersAndBasket, customersAndBasket),
            (NotificationTexts.BothBaskets, bothBaskets),
        ];
        return plan.FindAll(message => message.Delay > 0);

        int Worth(int seconds) => seconds < threshold ? 0 : seconds;
    }

    static bool AreClose(int first, int second) => first > 0 && second > 0 && Math.Abs(first - second) < MergeWindow;
}
