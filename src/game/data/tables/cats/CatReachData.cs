namespace Pawlour.Data;

/// <summary>
/// How far the paint of a cat in one skin reaches from its feet over the whole of one clip, tail, whiskers and hearts
/// and all, in the rig's pixels (128 a world unit), facing left as drawn: worked out by <c>./dev generate</c> from the
/// rig and its drawings, so that a picture can fit a cat to its clip without playing the clip through first.
/// </summary>
public sealed class CatReachData : BaseData
{
    /// <summary>Left of the feet, facing left as drawn.</summary>
    public int Left;

    /// <summary>Right of the feet, facing left as drawn.</summary>
    public int Right;

    /// <summary>Above the feet.</summary>
    public int Up;

    /// <summary>The row's id: the skin's name and the clip's, as <c>012/Sit_Lick_Hand</c>.</summary>
    public static string IdOf(string skin, string clip) => $"{skin}/{clip}";
}
