namespace Pawlour.Tools;

/// <summary>
/// One step of a tour by the pointer: what the pointer does, and the lines that the game reports once the step has done
/// what it meant to, such as a screen shown, a screen gone again or the other map reached, with whatever else came up.
/// </summary>
public sealed record TourStep(string Name, string? Opens, Gesture[] Gestures, string[] Reports)
{
    /// <summary>The line that says the step did what it was meant to.</summary>
    public string Report => Reports[0];

    /// <summary>What went wrong, when the report never came.</summary>
    public string Failure => Report.StartsWith(ScreenReport.Arrived, StringComparison.Ordinal) ? $"the {Name} took nobody anywhere"
        : Report.StartsWith(ScreenReport.Hidden, StringComparison.Ordinal) ? $"the {Name} closed nothing"
        : $"the {Name} opened nothing";
}
