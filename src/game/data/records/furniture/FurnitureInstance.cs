namespace Pawlour.Instances;

/// <summary>A piece of furniture in the café or the lounge.</summary>
public sealed class FurnitureInstance : ItemInstance
{
    public bool IsPurchasePreview;
    public bool IsPlaced;
    public float preDraggingPositionX;
    public float preDraggingPositionY;
    public bool HasPreDragPosition;

    public FurnitureInstance()
    {
    }

    public FurnitureInstance(FurnitureInfoData data) : base(data)
    {
    }

    /// <summary>The attached row; ask only once start-up has attached it.</summary>
    public FurnitureInfoData Info => (FurnitureInfoData)Data!;

    public override void OnBeforeWrite()
    {
        base.OnBeforeWrite();

        // A piece in mid-drag is saved where it last stood.
        if (!IsPlaced)
            (PositionX, PositionY) = (preDraggingPositionX, preDraggingPositionY);
    }
}
