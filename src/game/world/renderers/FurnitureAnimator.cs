namespace Pawlour.Animators;

/// <summary>Draws a piece of furniture, with a second sprite in front for pieces that a cat sinks into.</summary>
public sealed class FurnitureAnimator : RendererBase
{
    // Leaves one order free for the cat in between.
    const int ForegroundLead = 2;

    [Inject] readonly ResourceManager resources = null!;

    public SpriteRenderer? ForegroundRenderer => field ??= Node.Find("ForegroundRenderer")?.Get<SpriteRenderer>();

    public void SetFurnitureSprite(FurnitureInfoData furnitureData)
    {
        Renderer?.Sprite = resources.GetSpriteFromFurnitureID(furnitureData.ID);
        if (furnitureData.UsesForegroundRenderer)
            ForegroundRenderer?.Sprite = resources.GetForegroundSpriteFromFurnitureID(furnitureData.ID);
    }

    public override void SetSortingLayer(SortingLayer sortingLayer)
    {
        base.SetSortingLayer(sortingLayer);
        ForegroundRenderer?.Layer = sortingLayer;
    }

    public override void SetRendererTint(Color color)
    {
        base.SetRendererTint(color);
        ForegroundRenderer?.Color = color;
    }

    protected override void Sort(int order)
    {
        base.Sort(order);
        ForegroundRenderer?.Order = order + ForegroundLead;
    }
}
