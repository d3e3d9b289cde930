namespace Pawlour;

/// <summary>Is told, once, that the saved world has been rebuilt and play begins.</summary>
public interface IGameStartable
{
    void GameStarted();
}
