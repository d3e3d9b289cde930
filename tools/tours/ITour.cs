namespace Pawlour.Tools;

/// <summary>One walk of <c>./dev tour</c>. Implementing this is all it takes to add one.</summary>
public interface ITour
{
    /// <summary>The screens that it photographs, by which it can be asked for.</summary>
    IReadOnlyList<string> Screens { get; }

    /// <summary>Starts a player, plays to each stop by the pointer, and takes its picture.</summary>
    void Play(Album album);
}
