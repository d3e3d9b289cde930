using Pawlour.StandIns;

namespace Pawlour.Tools;

/// <summary>Deals with whatever stands over the café: says yes to dialogues, takes gifts, and finishes what was left open.</summary>
sealed class AnsweringWindows(Regular regular) : Habit(regular)
{
    public override bool IsDue => IsInterrupting || IsShowing<DeliveryRewardUIController>() || IsShowing<MinigameController>()
        || IsShowing<PopupPackController>() || Player.FindAll<Intermission>().Count > 0;

    /// <summary>Something has come up by itself.</summary>
    public bool IsInterrupting => IsShowing<ModalDialogueController>() || IsShowing<LoginBonusUIController>()
        || IsShowing<EventUIController>() || IsShowing<NewsUIController>();

    public override void Follow()
    {
        if (Player.FindAll<Intermission>().Count > 0)
            Player.WatchVideo();
        else if (IsShowing<ModalDialogueController>())
            Answer();
        else if (IsInterrupting || IsShowing<DeliveryRewardUIController>())
            Player.FollowTheScreen();
        else if (IsShowing<MinigameController>())
            Player.WinMinigame();
        else
            ConsiderOffer();
    }

    bool IsShowing<T>() where T : UISceneController => Player.Get<T>().IsShowing;

    void Answer()
    {
        if (Player.Get<ModalDialogueController>().CurrentModalBase is PurchaseMoreCurrencyBase or RatePromptDialogBase)
            Player.Back();
        else
            Player.FollowTheScreen();
    }

    /// <summary>What is worth having is taken on the next trip to the shop.</summary>
    void ConsiderOffer() => Player.Back();
}
