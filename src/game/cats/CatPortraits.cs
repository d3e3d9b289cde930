namespace Pawlour;

// Pending: only what the save and the economy call.
/// <summary>Pictures of the cats, made from their skins.</summary>
public static class CatPortraits
{
    public static Sprite Get(string resourceTag) => Art.Blank;
}
