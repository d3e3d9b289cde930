namespace Pawlour.Data;

/// <summary>An entry of the shelf of the studio's games and pages.</summary>
public sealed class TovarinShelfData : BaseData
{
    public ShelfItemType ShelfItemType;
    public bool Active;
    public bool IsSocialNetwork;
    public string IconProxy = "";
    public string BannerProxy = "";
    public string URL = "";
    public string TitleLocalizationKey = "";
    public string DescriptionLocalizationKey = "";
    public string VerbLocalizationKey = "";

    /// <summary>The gift for the first visit.</summary>
    public string Reward = "";

    public bool iOS = true;
    public bool Android = true;
    public bool Amazon = true;

    /// <summary>The sign-up opens a dialogue of its own; any other entry needs a web page for its button to open.</summary>
    public bool LeadsSomewhere => ShelfItemType == ShelfItemType.Email || WebAddress.Parse(URL) != null;

    public IconSpriteType Icon => ParseIcon(IconProxy);
    public IconSpriteType Banner => ParseIcon(BannerProxy);

    static IconSpriteType ParseIcon(string name) => Enum.TryParse(name, out IconSpriteType icon) ? icon : default;
}
