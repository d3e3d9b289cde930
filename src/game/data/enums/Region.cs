namespace Pawlour;

/// <summary>Where a customer comes from, which picks their names and colours.</summary>
public enum Region
{
    AmericaEurope = 0,
    Africa = 1,
    SouthAmericaPolynesia = 2,
    SouthAsia = 3,
    EastAsia = 4,
}
