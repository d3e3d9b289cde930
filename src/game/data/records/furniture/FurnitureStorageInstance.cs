namespace Pawlour.Instances;

/// <summary>How many pieces of one kind of furniture are in storage.</summary>
public sealed class FurnitureStorageInstance : ItemInstance
{
    public int Quantity;

    public FurnitureStorageInstance()
    {
    }

    public FurnitureStorageInstance(FurnitureInfoData data) : base(data)
    {
    }

    /// <summary>The attached row; ask only once start-up has attached it.</summary>
    public FurnitureInfoData Info => (FurnitureInfoData)Data!;
}
