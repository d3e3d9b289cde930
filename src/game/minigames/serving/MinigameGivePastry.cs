namespace Pawlour.UI;

/// <summary>Hand over a few different pastries.</summary>
public sealed class MinigameGivePastry() : ServeCustomerMinigame("PASTRY", praises: 4)
{
    const int MinOrderSize = 2;
    const int MaxOrderSize = 4;

    public enum Ingredient
    {
        Croissant,
        Cake,
        BunnyBun,
        Donut,
        Muffin,
    }

    protected override bool IsCarriedOver => false;

    public static int CalculateCombinations(int numItems, int numSelections) =>
        Factorial(numItems) / (Factorial(numItems - numSelections) * Factorial(numSelections));

    // Each size is as likely as the number of orders of that size, so every order is equally likely.
    protected override IEnumerable<int> MakeOrderDecision()
    {
        var pastries = Enum.GetValues<Ingredient>().Select(pastry => (int)pastry).ToList();
        var sizes = Enumerable.Range(MinOrderSize, MaxOrderSize - MinOrderSize + 1)
            .ToDictionary(size => size, size => CalculateCombinations(pastries.Count, size));
        return Enumerable.Range(0, WeightedDictionary<int>.GetWeightedValue(sizes)).Select(_ => pastries.PopRandom());
    }

    static int Factorial(int n) => n <= 1 ? 1 : n * Factorial(n - 1);
}
