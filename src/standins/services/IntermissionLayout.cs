namespace Pawlour.StandIns;

/// <summary>A little theatre, in which a different cat does a different turn each time.</summary>
static class IntermissionLayout
{
    static readonly string[] Cast = ["001", "002", "003", "004", "005", "006"];
    static readonly string[] Turns = ["Karaoke/Karaoke_Sing_1", "Karaoke/Karaoke_Sing_2", "Sit_Knead", "Sit_Lick_Hand"];

    public static RectNode Build(bool isRewarded) =>
        Kit.Canvas(nameof(Intermission), Depth.Curtain - 1,
            Kit.Image("House", Art.White).Tinted(Theme.Slate).Fill().Solid(),
            Kit.Image("Theatre", "adverts/theatre").At(0, 130).Containing(
                Kit.Cat("Cat", Cast.RandomItem()!, Turns.RandomItem()!, 2.3f).At(0, -170),
                Kit.Ribbon("INTERMISSION_TITLE", 460).CenterOn(Anchor.Top, 0, -14)),
            Kit.Column("Footer", Theme.WideGap,
                    Kit.Medallion("Clock", Theme.Cream, 104).Containing(Kit.Label("Countdown", Theme.Heading with { Size = 56 })),
                    Kit.Bar("Progress", Theme.Gold, 420).Set((ProgressBar bar) => bar.Show(0f)),
                    Kit.Text("Note", Theme.Name.In(Theme.Chalk), isRewarded ? "INTERMISSION_REWARDED" : "INTERMISSION_PLAIN").Wide(560))
                .At(0, -370),

            // A plain button, since the game's own fall silent while the HUD is blocked.
            Kit.Image("CloseButton", "kit/close").Pin(Anchor.TopRight, -24, -24).With(new Button()));
}
