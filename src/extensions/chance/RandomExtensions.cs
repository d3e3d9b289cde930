using System.Collections;

namespace Tovarin.Extensions;

/// <summary>Chance tests and weighted choices, drawn from the runtime's shared generator.</summary>
public static partial class RandomExtensions
{
    /// <param name="percentChance">A fraction: 0.25 is one time in four.</param>
    public static bool RandomChance(float percentChance) => Rng.Range(0f, 1f) <= percentChance;

    public static bool FlipCoin() => RandomChance(0.5f);

    /// <summary>The roll starts at 0, so the first action has one chance more than its weight.</summary>
    public static Func<T>? RandomWeightedAction<T>(params WeightedAction<T>[] args)
    {
        var action = Pick(args, Rng.Range(0, TotalWeight(args) + 1));
        if (action is null)
            Log.Error("RandomWeightedAction failed to find an action!");
        return action;
    }

    /// <summary>Weights are fractions of 1, and whatever they leave over is the chance of the default.</summary>
    public static Func<T> RandomPercentWeightedAction<T>(T defaultValue, params PercentWeightedAction<T>[] args) =>
        Pick(args, Rng.Range(0f, MathF.Max(TotalWeight(args), 1))) ?? (() => defaultValue);

    public static Func<Component, IEnumerator>? RandomWeightedRoutine(params WeightedRoutine[] args)
    {
        var total = TotalWeight(args);
        var roll = Rng.Range(1, total + 1);
        var routine = Pick(args, roll);
        if (routine is null)
            Log.Error($"RandomWeightedRoutine failed to find an action! Rolled a {roll}/{total}");
        return routine;
    }

    static TWeight TotalWeight<TWeight, TAction>(Weighted<TWeight, TAction>[] choices) where TWeight : INumber<TWeight> =>
        choices.Aggregate(TWeight.Zero, (total, choice) => total + choice.UpdateWeight());

    static TAction? Pick<TWeight, TAction>(Weighted<TWeight, TAction>[] choices, TWeight roll) where TWeight : INumber<TWeight>
    {
        foreach (var choice in choices)
        {
            if (roll <= choice.ActionWeight)
                return choice.ActionFunc;
            roll -= choice.ActionWeight;
        }

        return default;
    }

    /// <summary>A choice whose weight is fixed, or asked for afresh before every pick.</summary>
    public abstract class Weighted<TWeight, TAction>(TWeight weight, TAction action, Func<TWeight>? weightFunc)
    {
        public TWeight ActionWeight { get; set; } = weight;
        public TAction ActionFunc { get; set; } = action;
        public Func<TWeight>? WeightFunc { get; set; } = weightFunc;

        public TWeight UpdateWeight() => WeightFunc is null ? ActionWeight : ActionWeight = WeightFunc();
    }

    public sealed class WeightedAction<T>(int weight, Func<T> action, Func<int>? weightFunc = null)
        : Weighted<int, Func<T>>(weight, action, weightFunc);

    public sealed class PercentWeightedAction<T>(float weight, Func<T> action, Func<float>? weightFunc = null)
        : Weighted<float, Func<T>>(weight, action, weightFunc);

    public sealed class WeightedRoutine(int weight, Func<Component, IEnumerator> action, Func<int>? weightFunc = null)
        : Weighted<int, Func<Component, IEnumerator>>(weight, action, weightFunc);
}
