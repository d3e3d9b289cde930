/*
 * Builds the reward window, and updates the lucky cat's reward button when the window is hidden.
 * The layout's node names are those that LoungeRewardUIBehaviour looks up, so a name has to change
 * in both places.
 */
namespace Pawlour.UI;

/// <summary>Opens and closes the window in which the lucky cat's furniture is claimed.</summary>
public sealed class LoungeRewardUIController() : UISceneController<LoungeRewardUIBehaviour>("LoungeRewardUI")
{
    [Inject] readonly LuckyCatUIController luckyCat = null!;

    public override void HideUI(Action? onUnloaded = null)
    {
        base.HideUI(onUnloaded);
        // A claim changes the target and the count behind the icon. Without a panel there is no
        // icon to update, and the step is skipped.
        luckyCat.Panel?.SetupLoungeRewardIcon();
    }

    protected override Node BuildLayout() => Kit.Canvas(SceneName, Depth.Window,
        Kit.Window("Window", "LOUNGE_REWARD_TITLE",
                Kit.Backdrop("Backdrop", Theme.Gold).Sized(532, 320).Containing(
                    Kit.Rays("Rays", 310, Color.White),
                    Kit.Picture("Reward", null, 320, 240),
                    Kit.Sparkles("ClaimParticles")),
                Kit.Label("Name", Theme.Heading),
                Kit.Text("Hint", Theme.Body, "LOUNGE_REWARD_HINT").FillWidth(),
                Kit.Row("Claim", Theme.WideGap, Kit.Price("Rolls", Theme.Heading), Kit.Button("ClaimButton", "CLAIM")))
            .With(new LoungeRewardUIBehaviour()));
}
