namespace Pawlour.UI;

/// <summary>The café's doorstep in the morning, over a card for each day's gift.</summary>
static class LoginBonusLayout
{
    const float PageWidth = 596;

    /// <summary>Short enough that three rows of days fit above the dock.</summary>
    const float DayHeight = 156;

    // Over the room, but clear of the dock, whose counters the gift flies to.
    public static Node Build(int days) => Kit.Canvas("LoginBonusUI", Depth.Window,
        Kit.Window("Window", "LOGIN_BONUS_TITLE",
                Kit.Image("Doorstep", "login/morning").Containing(
                    Kit.Cat("Host", "101", "Sit_Idle", 1.25f, facesRight: true).At(-186, -82)),
                Kit.Text("Description", Theme.Prose, "LOGIN_BONUS_DESC").Wide(PageWidth - 60),
                Kit.Grid("Days", 4, new Vector2(140, DayHeight)).Containing([.. Enumerable.Range(1, days).Select(Day)]),
                new RectNode("Footer").Sized(PageWidth, Theme.ButtonHeight).Containing(
                    Kit.Button("ClaimButton", "CLAIM", width: 280),
                    Kit.Label("Status", Theme.Name).Fill()),
                new RectNode("FeedbackRoot").Floating())
            .Wide(Theme.SheetWidth).Padded(new Insets(36, 58, 36, 50))
            .CenterOn(Anchor.Center, 0, Theme.DockHeight / 2)
            .With(new LoginBonusUIBehaviour()));

    static Node Day(int day) => Kit.Card($"Day{day}").Tappable().With(new LoginBonusReward()).Containing(
        Kit.Card("Highlight", Theme.Wash(Theme.Gold)).Fill().Containing(Kit.Rays("Rays", 132, Color.White).At(0, 6)),
        Kit.Label("DayNumber", Theme.Small.OneLine).Pin(Anchor.Top, 0, -9),
        Kit.Icon("RewardIcon", null, 76).At(0, 6),
        Kit.Label("Quantity", Theme.Overlay.OneLine with { Size = 26 }).Pin(Anchor.Right, -14, -24),
        Kit.Label("RewardName", Theme.Small.OneLine).Sized(128, 28).Pin(Anchor.Bottom, 0, 14),
        Kit.Patch("Claimed", Theme.Paper.WithAlpha(0.62f)).Fill(new Insets(4, 4, 4, 9)).Containing(Kit.Icon("Tick", "icons/tick", 64)));
}
