/*
 * Builds the node trees of both cards and attaches the panel that fills each one.
 * CustomerBioBase.BuildPanel chooses between them, and the panel later looks up labels, images and
 * slots by the names given here, so a renamed node has to be renamed in CustomerBioPanel or
 * VIPCustomerBioPanel too. Both cards share Heading, because the base panel fills the portrait,
 * name and occupation for either.
 */
namespace Pawlour.UI;

/// <summary>The two biography cards: a regular's, and a VIP's with their story.</summary>
public static class CustomerBioLayout
{
    /// <summary>
    /// Has a single TraitImage and PreferenceValue, since the panel passes the whole card to
    /// ShowTrait as the slot.
    /// </summary>
    public static Node Regular() => Kit.Window("CustomerBioPanel", "BIO_TITLE",
            Heading(Theme.Mint),
            Kit.Divider(),
            Kit.Text("Preference", Theme.Body.In(Theme.Faded), "BIO_PREFERENCE"),
            Kit.Row("Trait", Theme.Gap, Kit.Icon("TraitImage", null, 72), Kit.Label("PreferenceValue", Theme.Heading.OneLine))
                .Padded(new Insets(28, 12))
                .On(Kit.Box("Back")))
        .With(new CustomerBioPanel());

    static readonly Color VIPGoldEdge = Color.Hex(0xd9a23a);
    static readonly Color VIPLilacEdge = Color.Hex(0x9a7cc8);
    static readonly Color VIPPlumOutline = Color.Hex(0x7a5aa8);

    /// <summary>A VIP's card wears a gilt frame, a lilac ribbon and a crown, so that nobody takes it for a regular's.</summary>
    public static Node VIP() => Dressed(VIPCard());

    /// <summary>
    /// Restyles nodes that Kit.Window has already made, so it relies on that window's Frame, Ribbon
    /// and Title.
    /// </summary>
    static RectNode Dressed(RectNode card)
    {
        card.Child<Image>("Frame").Sprite = Art.Get("kit/frame", Palette.Empty.With("rim", Theme.Gold).With("edge", VIPGoldEdge));
        var ribbon = card.Child<Image>("Ribbon");
        ribbon.Sprite = Art.Get("kit/ribbon", Palette.Empty.With("face", Theme.Lilac).With("edge", VIPLilacEdge));
        ribbon.Node.Child<Label>("Title").Block.OutlineColor = VIPPlumOutline;
        ribbon.Node.AddChild(Kit.Icon("Crown", "icons/crown", 64).CenterOn(Anchor.Top, 0, 22));
        return card;
    }

    /// <summary>
    /// ParagraphCount sets the number of both preferences and paragraphs. Slots count from 0, as in
    /// Preference0 and Paragraph0, and the panel uses the same number to index the traits.
    /// UnlockPrompt and MaxedRibbon are never shown together: the panel switches between them on
    /// IsFullyKnown.
    /// </summary>
    static RectNode VIPCard() => Kit.Window("VIPCustomerBioPanel", "BIO_VIP_TITLE",
            Heading(Theme.Lilac),
            Kit.Text("PreferencesTitle", Theme.Muted, "BIO_VIP_PREFERENCES"),
            Kit.Row("Preferences", 8, [.. Enumerable.Range(0, VIPCustomerInstance.ParagraphCount).Select(Preference)]),
            Kit.Divider(),
            Kit.Label("About", Theme.Name),
            Kit.Column("Paragraphs", Theme.Gap, [.. Enumerable.Range(0, VIPCustomerInstance.ParagraphCount).Select(Paragraph)])
                .FillWidth(),
            Kit.Text("UnlockPrompt", Theme.Muted, "BIO_VIP_UNLOCK_PROMPT").FillWidth(),
            Kit.Tag("MaxedRibbon", "BIO_VIP_MAXED", Theme.Gold).With(new CanvasGroup()))
        .With(new VIPCustomerBioPanel());

    /// <summary>
    /// DummyCustomer is an empty node that the panel hangs the live rig on. It sits low and
    /// slightly enlarged, and the mask cuts off whatever reaches outside the portrait.
    /// </summary>
    static RectNode Heading(Color backdrop) => Kit.Row("Heading", Theme.WideGap,
        Kit.Box("Portrait", Theme.Wash(backdrop)).Sized(216, 216).Containing(
            Kit.Disc("Halo", Color.White.WithAlpha(0.5f), 180),
            Kit.Group("Mask", new RectNode("DummyCustomer").Sized(0, 0).At(0, -276).Scaled(1.15f)).Fill(4).With(new Mask())),
        Kit.Column("Body", 6,
            Kit.Label("NameValue", Theme.Heading.Left with { Size = 36 }).Wide(290),
            Kit.Label("Occupation", Theme.Body.Left.In(Theme.Faded)).Wide(290)));

    /// <summary>
    /// The CanvasGroup is on Face and not on the box, so the box stays visible while the reveal
    /// fades its contents out and in.
    /// </summary>
    static Node Preference(int slot) => Kit.Box($"Preference{slot}").Sized(127, 112).Containing(
        Kit.Group("Face",
            Kit.Icon("TraitImage", null, 60).Pin(Anchor.Top, 0, -10),
            Kit.Label("PreferenceValue", Theme.Small.OneLine).Sized(119, 28).Pin(Anchor.Bottom, 0, 8)).With(new CanvasGroup()));

    /// <summary>
    /// Here the group covers the whole row, so bullet and text fade together.
    /// </summary>
    static Node Paragraph(int slot) => Kit.Row($"Paragraph{slot}", Theme.Gap,
            Kit.Icon("Bullet", "icons/paw", 28),
            Kit.Label("Text", Theme.Small.Left with { Size = 22 }).Wide(490))
        .With(new CanvasGroup());
}
