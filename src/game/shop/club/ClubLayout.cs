/*
 * Builds two node trees for the club: the window, run by MewlottaClubMembershipPanel, and the shop
 * corner, run by MCBShopArea. Both are built with the parts for each membership state present at
 * once, and the attached component then shows, hides and fills them. Those components find their
 * parts by the names given here, so a name changed here has to be changed in their lookups too.
 * Labels and icons built without a text key or picture are filled from code.
 */
namespace Pawlour.UI;

/// <summary>The club's window, and its corner of the shop.</summary>
public static class ClubLayout
{
    static readonly Color Velvet = Theme.Wash(Theme.Lilac);

    /// <summary>
    /// CatPreview and ClubCard share the showpiece and the panel shows one of them; CatPreview
    /// stays empty unless the panel puts a cat card in it. BuySubscription and Renew are likewise
    /// alternatives, both hidden from a member.
    /// </summary>
    public static Node Window() => Kit.Canvas("MCBInfoUI", Depth.Window + 4,
        Kit.Window("Container", null,
                Kit.Label("Description", Theme.Prose).FillWidth(),
                Kit.Row("Perks", Theme.Gap,
                    new RectNode("Showpiece").Sized(Theme.Card).Containing(
                        Kit.Group("CatPreview"),
                        Kit.Backdrop("ClubCard", Theme.Gold).Fill().Containing(Kit.Icon("Picture", "hud/Pack_Club", 176)),
                        Kit.Tag("MCBLabel", "EXCLUSIVE", Theme.Gold).CenterOn(Anchor.Bottom, 0, 4)),
                    Kit.Column("Currencies", Theme.Gap,
                        Perks("InstantCurrencyRoot", "MCB_INSTANT_PERKS"),
                        Perks("DailyCurrencyRoot", "MCB_DAILY_PERKS"))),
                Kit.Text("OtherPerks", Theme.Body, "MCB_OTHER_PERKS").FillWidth(),
                Kit.Row("DaysLeft", 10, Kit.Label("Days", Theme.Heading.OneLine), Kit.Label("Words", Theme.Name.OneLine))
                    .Tall(64).Padded(new Insets(32, 0)).On(Kit.Box("Back", Velvet)),
                Kit.Row("MembershipPrice", 10, Kit.Label("Words", Theme.Name.OneLine), Kit.Tag("Price", null, Theme.Gold)),
                Kit.Button("BuySubscription", "MCB_JOIN", ButtonKind.Premium, 320, "icons/crown"),
                Kit.Button("Renew", "MCB_RENEW", ButtonKind.Premium, 320, "icons/crown"))
            .With(new MewlottaClubMembershipPanel()));

    /// <summary>
    /// The price labels in Rewards are filled by position from the manager's three daily lines, so
    /// their number and order must match. Their CanvasGroup is what dims the row after a claim.
    /// </summary>
    public static RectNode ShopArea() => new RectNode("MCBShopArea").Sized(ShopLayout.ShelfWidth, 176).With(new MCBShopArea()).Containing(
        Half("MemberYES",
            Kit.Icon("Picture", "hud/Pack_Club", 130).Pin(Anchor.Left, 14, 4),
            Kit.Tag("DaysLeft", null, Theme.Cream).Pin(Anchor.TopRight, -14, -16),
            Kit.Label("DailyRewardStatus", Theme.Body.Left.OneLine with { Size = 22 }).Pin(Anchor.Left, 154, 12),
            Kit.Row("Rewards", 10, Kit.Price("Reward1", Theme.Small), Kit.Price("Reward2", Theme.Small), Kit.Price("Reward3", Theme.Small))
                .Pin(Anchor.BottomLeft, 154, 32).With(new CanvasGroup()),
            Kit.Button("ClaimButton", "MCB_CLAIM", ButtonKind.Attention, 140).Pin(Anchor.BottomRight, -14, 16)),
        Half("MemberNOPE",
            Kit.Icon("CatPortrait", null, 150).Pin(Anchor.Left, 6, 4),
            Kit.Tag("MCBLabel", null, Theme.Gold).Pin(Anchor.TopRight, -14, -16),
            Kit.Text("Advert", Theme.Body.Left.OneLine with { Size = 22 }, "MCB_ADVERT").Pin(Anchor.Left, 154, 12),
            Kit.Row("CurrencyRoot", 6,
                    Kit.Icon("Gems", "currencies/Vidozered_03", 72),
                    Kit.Icon("Fish", "currencies/Fish_03", 72),
                    Kit.Icon("Tokens", "currencies/Token_03", 72))
                .Pin(Anchor.BottomLeft, 150, 16),
            Kit.Medallion("More", Theme.Lilac, 64).Pin(Anchor.BottomRight, -18, 22)
                .Containing(Kit.Icon("Arrow", "icons/chevron_white", 38))));

    /// <summary>
    /// Both halves fill the same area, so only one may be active at a time. The card itself is
    /// tappable, because MCBShopArea registers a click on the half as well as on the claim button
    /// inside it.
    /// </summary>
    static RectNode Half(string name, params ReadOnlySpan<Node?> parts) => Kit.Card(name, Velvet).Fill().Tappable()
        .Containing(Kit.Text("Title", Theme.Name.Left.OneLine with { Size = 30 }, "MEWLOTTA_CLUB_MEMBERSHIP").Pin(Anchor.TopLeft, 154, -16))
        .Containing(parts);

    /// <summary>
    /// The panel walks the children of Icons and reads a reward and a picture at the same index, so
    /// a fourth perk here would need a fourth entry in those lists.
    /// </summary>
    static RectNode Perks(string name, string titleKey) => Kit.Patch(name, Velvet).Sized(334, 142).Containing(
        Kit.Text("Caption", Theme.Body.OneLine with { Size = 22 }, titleKey).Pin(Anchor.Top, 0, -6),
        Kit.Row("Icons", 6, Perk("Perk1"), Perk("Perk2"), Perk("Perk3")).Pin(Anchor.Bottom, 0, 6));

    static RectNode Perk(string name) => new RectNode(name).Sized(98, 104).Containing(
        Kit.Icon("Icon", null, 84).Pin(Anchor.Top, 0, 2),
        Kit.Label("Value", Theme.Body.OneLine).Pin(Anchor.Bottom));
}
