namespace Pawlour.Instances;

/// <summary>Something in the world that starts a minigame; it is never saved.</summary>
public sealed class MinigameInitiatorInstance : ItemInstance
{
    public MinigameType MinigameType;

    public override void OnBeforeWrite()
    {
    }
}
