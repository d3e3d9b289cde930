namespace Pawlour.Behaviours;

/// <summary>A part of a room whose drawing follows the player's choice of floor, wall, entrance or vista.</summary>
/// <param name="packedResource">1 to 3 picks one of the choice's extra drawings; anything else, its main one.</param>
public sealed class CustomisableEnvironmentObject(FurnitureType furnitureType, int packedResource = 0) : Component
{
    [Inject] readonly ResourceManager resources = null!;

    public void Show(FurnitureInfoData choice) =>
        Node.Get<SpriteRenderer>()!.Sprite = resources.GetSpriteFromEnvironmentID(DrawingOf(choice));

    public void UnsetCustomisationSprite() => Node.Get<SpriteRenderer>()?.Sprite = null;

    string DrawingOf(FurnitureInfoData choice) => packedResource switch
    {
        1 => choice.PackedResource1,
        2 => choice.PackedResource2,
        3 => choice.PackedResource3,
        _ => choice.ID,
    };

    [Inject]
    void Register(EnvironmentCustomisationManager customisation) => customisation.RegisterEnvironmentObject(this, furnitureType);
}
