namespace Pawlour.Tools;

/// <summary>What <c>./dev bench</c> measures.</summary>
public interface IBenchScene
{
    /// <summary>Brings a fresh runtime to the steady state to be measured. <paramref name="step"/> runs one frame.</summary>
    void Start(Runtime runtime, Action step);

    /// <summary>Opens each screen for the first time, and closes it again.</summary>
    void OpenEveryScreen(Runtime runtime, Action step);
}
