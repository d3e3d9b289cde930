namespace Pawlour;

/// <summary>What a balance or a price is counted in.</summary>
public enum Currency
{
    HC = 0,
    SC = 1,
    Tokens = 2,
    Hearts = 3,
    KittenCurrency = 4,
    XP = 5,
    RealCurrency = 6,
    EventCurrency = 7,
    CatHearts = 8,
}
