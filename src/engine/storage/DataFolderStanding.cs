namespace Tovarin.Engine.Storage;

/// <summary>How a game stands with the folder at its data folder's path, as <see cref="IDataFolderHold"/> finds it.</summary>
public enum DataFolderStanding
{
    /// <summary>The folder this game has held since it began, or since it last took one.</summary>
    Held,

    /// <summary>
    /// Another folder had taken its place, and this game holds it now. What lies in it was not written by this game, or
    /// not only by it.
    /// </summary>
    HeldAnew,

    /// <summary>Another folder has taken its place, and this game cannot hold it: another copy of the game may play there.</summary>
    Lost,
}
