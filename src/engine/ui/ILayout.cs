namespace Tovarin.Engine.UI;

/// <summary>A component that sizes its rectangle or places its children. A node has at most one.</summary>
public interface ILayout
{
    /// <summary>The sides of the rectangle that follow its contents. Giving a side a size of its own takes it out.</summary>
    Fit Fit { get; set; }

    /// <summary>Does the work, and rebuilds the children through <see cref="Layouts"/> once their sizes are known.</summary>
    void Arrange();
}
