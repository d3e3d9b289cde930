namespace Pawlour.Tools;

/// <summary>A figure's limit, as the design sets it: most figures are at most the limit, a speed at least.</summary>
readonly record struct Budget(string Name, double Limit, bool AtLeast = false)
{
    public bool IsMet(double value) => AtLeast ? value >= Limit : value <= Limit;
}
