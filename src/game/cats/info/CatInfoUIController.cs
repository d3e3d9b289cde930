namespace Pawlour.UI;

/// <summary>Opens and closes a cat's page.</summary>
public sealed class CatInfoUIController : UISceneController<CatInfoContainer>
{
    [Inject] readonly TooltipController tooltips = null!;
    [Inject] readonly GoalManager goals = null!;

    /// <summary>Both are for requests that arrive while the page is still on its way in.</summary>
    bool revealsOnLoad;
    bool hidesOnceShown;

    public CatInfoUIController() : base("CatInfoUI") => OnShown += (_, _) =>
    {
        if (hidesOnceShown)
            HideUI();
    };

    public void ShowInfoPanel(CatInstance cat, string animationName)
    {
        goals.SendAnalyticIfRelevant(TrackedEvent.CatInfoOpened);
        revealsOnLoad = hidesOnceShown = false;
        OpenPanel?.OpenPanel(cat, animationName);
        ShowUI(() =>
        {
            OpenPanel?.OpenPanel(cat, animationName);
            if (revealsOnLoad)
                OpenPanel?.TriggerAlternateCatUpgradeFeedback();
        });
    }

    /// <summary>Unveils the cat on the page, for one that came from a pack or as a prize.</summary>
    public void TriggerAlternateCatUpgradeFeedbackInUIBehaviour()
    {
        revealsOnLoad = OpenPanel == null;
        OpenPanel?.TriggerAlternateCatUpgradeFeedback();
    }

    /// <summary>Hides the page now or, if it is still sliding in, as soon as it can.</summary>
    public void Dismiss()
    {
        hidesOnceShown = true;
        HideUI();
    }

    public override void HideUI(Action? onUnloaded = null)
    {
        if (IsShowing && !IsAnimating)
        {
            OpenPanel?.TrySendAnalyticInTutorial();
            tooltips.HideAllTooltips();
        }

        base.HideUI(onUnloaded);
    }

    protected override Node BuildLayout() => CatInfoLayout.Build();
}
