namespace Pawlour.Instances;

/// <summary>Something that the player owns or that stands in the world, as the save holds it.</summary>
public class ItemInstance : IRecordHooks
{
    /// <summary>This record's own identity, given when it first gets a scene object.</summary>
    public string InstanceID = "";

    /// <summary>The id of the row that it is made from.</summary>
    public string ItemID = "";

    /// <summary>Farther from the middle of the world, on either axis, than any place in either room.</summary>
    public const float FarthestPlace = 1_000;

    public float PositionX;
    public float PositionY;
    public bool IsInWorld;

    public ItemInstance()
    {
    }

    public ItemInstance(BaseData data)
    {
        Data = data;
        ItemID = data.ID;
    }

    /// <summary>The scene object that shows this record; absent after a load until start-up makes it again.</summary>
    public BehaviourBase? Behaviour { get; set; }

    /// <summary>The row that this record is made from; absent after a load until start-up looks it up again.</summary>
    public BaseData? Data { get; set; }

    public void SetBehaviour(BehaviourBase behaviour, bool forceNewInstanceID = false)
    {
        Behaviour = behaviour;
        behaviour.ItemInstance = this;
        if (forceNewInstanceID || string.IsNullOrEmpty(InstanceID))
            InstanceID = Guid.NewGuid().ToString();
    }

    /// <summary>Whether its place is one in the world. A stray one is saved as a text that is no number, and no room lies far out.</summary>
    public bool HasSoundPlace => IsSoundPlace(PositionX, PositionY);

    public static bool IsSoundPlace(float x, float y) =>
        float.IsFinite(x) && float.IsFinite(y) && MathF.Abs(x) <= FarthestPlace && MathF.Abs(y) <= FarthestPlace;

    public MapID GetMapID() => MapContextManager.GetMapIDForPosition(PositionX, PositionY);

    /// <summary>Whether both ids match. Collections still tell records apart by reference.</summary>
    public bool Equals(ItemInstance? other) => other is not null && InstanceID == other.InstanceID && ItemID == other.ItemID;

    public virtual void OnBeforeWrite()
    {
        if (Behaviour is { IsDestroyed: false, Node.Position: var position })
            (PositionX, PositionY) = (position.X, position.Y);
    }

    public virtual void OnAfterRead()
    {
    }
}
