namespace Pawlour;

/// <summary>Is called once a frame from the moment that the game has started.</summary>
public interface IGameTickable
{
    void Tick();
}
