namespace Pawlour.Data;

/// <summary>A piece of furniture, or a part of the room such as a floor, a wall or a vista.</summary>
public sealed class FurnitureInfoData : BaseData
{
    public string Name = "";
    public ItemRarity Rarity;
    public int LevelUnlocked;
    public string Description = "";
    public string ResourcePath = "";
    public FurnitureType FurnitureType;

    /// <summary>The price in tokens.</summary>
    public long Cost;

    public FurnitureObtainMethod ObtainMethod;
    public float HitboxDepth;
    public FurnitureInteractionType InteractionTag;
    public int GridSizeX;
    public int GridSizeY;

    /// <summary>Whether the player may own only one.</summary>
    public bool OneOff;

    public string PreviewResourcePath = "";

    /// <summary>Whether customers may leave their payment on it, between the two corners below.</summary>
    public bool IsTable;

    public float BottomLeftX;
    public float BottomLeftY;
    public float TopRightX;
    public float TopRightY;
    public int DisplayOrder;
    public string PackedResource1 = "";
    public string PackedResource2 = "";
    public string PackedResource3 = "";
    public bool IsMCBCustomisation;
    public float RendererOffsetX;
    public float RendererOffsetY;
    public float InteractionPointOffsetX;
    public float InteractionPointOffsetY;
    public bool UsesForegroundRenderer;
    public FurnitureTab FurnitureTab;
}
