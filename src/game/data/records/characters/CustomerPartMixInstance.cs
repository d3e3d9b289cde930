namespace Pawlour.Instances;

/// <summary>The picture that a customer's part puts into one attachment of the rig; it is never saved.</summary>
public sealed class CustomerPartMixInstance(string slot, string key, Sprite? sprite = null)
{
    public Sprite? sprite = sprite;
    public string slot = slot;
    public string key = key;

    public void SetSprite(Sprite? picture) => sprite = picture;
}
