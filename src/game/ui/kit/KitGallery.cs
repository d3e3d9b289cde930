/*
 * Builds a sheet of sample widgets from literal values and adds it to the active scene. Open binds
 * the audio, then adds the one node tree that Build returns. Build nests Kit calls, with Tab, Says
 * and Card filling in the repeated pieces. Sample words and numbers are written through Set once a
 * widget exists, so no game state is read here, though the colours, sizes and art are the shared
 * ones from Theme and Art.
 */
namespace Pawlour.UI;

/// <summary>Every widget of the kit on one sheet, for judging the look and for comparing the two hosts.</summary>
public static class KitGallery
{
    /// <summary>Shows the gallery in place of the game.</summary>
    public static void Open(Runtime runtime)
    {
        var scene = runtime.Scenes.Active;
        // Bound before the tree is added, so that it is already there for a widget that asks the
        // container for it on joining the scene.
        scene.Container.BindComponent<FoundationAudio>();
        scene.Add(Build());
    }

    /// <summary>
    /// The wall comes first so that it lies behind the sheet. In each Set, the lambda's parameter
    /// type picks the component to change, so a widget must hold that component. The samples cover
    /// different states: the Hearts counter shows a bar at "34/50", while the other counters show
    /// plain text.
    /// </summary>
    static Node Build() => Kit.Canvas("KitGallery", Depth.Sheet,
        Kit.Image("Wall", Art.White).Tinted(Theme.Mint).Fill(),
        Kit.Sheet("Sheet", null,
                Kit.Tabs("Tabs", Tab("Cats", "icons/paw"), Tab("Toys", "icons/yarn"), Tab("Gifts", "icons/gift")),
                Kit.Scroll("List", Theme.Gap,
                    Kit.Grid("Cards", 3, Theme.Card).Containing(
                        Card("Yarn", "icons/yarn", ItemRarity.Common, 20),
                        Card("Teacup", "icons/cup", ItemRarity.Rare, 10),
                        Card("Crown", "icons/crown", ItemRarity.Legendary, 6)),
                    Kit.Row("Switches", Theme.WideGap,
                        Kit.Icon("Music", "icons/music", 48),
                        Kit.Slider("Slider", 270).Set((Slider slider) => slider.Value = 0.75f),
                        Kit.Toggle("On").Set((Toggle toggle) => toggle.IsOn = true),
                        Kit.Toggle("Off")),
                    Kit.Row("Entry", Theme.Gap,
                        Kit.TextField("Field", null, 370).Set((TextField field) => field.Text = "Biscuit"),
                        Says(Kit.Chooser("Sort", null), "Level")),
                    Kit.Divider(),
                    Kit.Row("Notes", Theme.WideGap,
                        Kit.Bubble("Bubble", Kit.Label("Text", Theme.Body, "Biscuit is ready\nfor level 5.")),
                        Says(Kit.Tag("Tag", null, Theme.Lilac), "Epic"),
                        Kit.RoundButton("Settings", "icons/gear").Containing(Kit.Badge("Badge", "2").CenterOn(Anchor.TopRight, -8, -8)),
                        Kit.RoundButton("Add", "icons/plus_white", 64, ButtonKind.Go)),
                    Kit.Spacer(Theme.Gap),
                    Kit.Row("Kinds", Theme.Gap,
                        Says(Kit.Button("Watch", null, ButtonKind.Info, 200, "icons/video"), "Watch"),
                        Says(Kit.Button("Erase", null, ButtonKind.Danger, 170), "Erase"),
                        Says(Kit.Button("Locked", null, ButtonKind.Unavailable, 170), "Level 9"))).Flexed(),
                Kit.Row("Buttons", Theme.WideGap,
                    Says(Kit.Button("Later", null, ButtonKind.Back), "Later"),
                    Kit.PriceButton("Buy").Set((PriceLabel price) => price.Show(Currency.SC, 120))))
            .Set((Image frame) => frame.Node.Child<Label>("Title").Text = "The kit"),
        Kit.Row("Counters", 34,
                Kit.Counter("Hearts", "icons/heart", 150, Theme.Pink).Set((ProgressBar bar) => bar.Show(34, 50)),
                Says(Kit.Counter("Fish", "icons/fish", 130), "1,250"),
                Says(Kit.Counter("Tokens", "icons/token", 110), "86"),
                Says(Kit.Counter("Gems", "icons/gem", 110), "12"))
            .Sized(700, 110).Pin(Anchor.Bottom, 0, 50).On(Kit.Box("Back", Theme.Wood)));

    /// <summary>
    /// The text serves as both node name and caption. The caption is a new label added under the
    /// tab's LineLayout, where Says would write to a label that is already there.
    /// </summary>
    static RectNode Tab(string text, string icon) =>
        Kit.Tab(text, null, icon).Set((LineLayout face) => face.Node.AddChild(Kit.Label("Text", Theme.Body, text)));

    /// <summary>
    /// Writes literal words to a widget's label, which is why the callers pass null where other
    /// screens give a text key such as "LEVEL_CONFIRM".
    /// </summary>
    static RectNode Says(RectNode widget, string text) => widget.Set((Label label) => label.Text = text);

    /// <summary>
    /// Hearts drive both the star and the bar. The star uses whole-number division, so 6 hearts
    /// give level 1 and 10 give 2. Below 20 the bar is pink; at 20 it turns to leaf green and reads
    /// "20/20", full.
    /// </summary>
    static RectNode Card(string name, string icon, ItemRarity rarity, int hearts) => Kit.Card(name).Tappable().Containing(
        Kit.Backdrop("Backdrop", Theme.ColorOf(rarity)).FillWidth(11).Tall(180).Pin(Anchor.Top, 0, -11).Containing(Kit.Icon("Art", icon, 116)),
        Says(Kit.Star("Level").CenterOn(Anchor.TopLeft, 24, -24), $"{hearts / 5}"),
        Kit.Label("Name", Theme.Name, name).Pin(Anchor.Bottom, 0, 62),
        Kit.Bar("Hearts", hearts < 20 ? Theme.Pink : Theme.Leaf, 156).Pin(Anchor.Bottom, 0, 22).Set((ProgressBar bar) => bar.Show(hearts, 20)));
}
