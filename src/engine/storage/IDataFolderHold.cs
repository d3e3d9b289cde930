namespace Tovarin.Engine.Storage;

/// <summary>
/// The host's hold on the data folder, which keeps a second copy of the game off it. A folder can be moved away while
/// the game runs and another put at its path, so the game asks before it writes there.
/// </summary>
public interface IDataFolderHold
{
    /// <summary>
    /// Whether the folder now at the data folder's path is the one this game holds. When another has taken its place,
    /// it is taken if no other copy of the game holds it (<see cref="DataFolderStanding.HeldAnew"/>, once), and is
    /// <see cref="DataFolderStanding.Lost"/> while one does, to be tried again at the next ask.
    /// </summary>
    DataFolderStanding Check();
}
