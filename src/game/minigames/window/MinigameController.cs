namespace Pawlour.UI;

/// <summary>Opens and closes the minigame window, which the back key leaves alone.</summary>
public sealed class MinigameController() : UISceneController<MinigameContainer>("MinigameUI", backPriority: null)
{
    Routine? opening;

    public void ShowCustomerMinigame(CustomerInstance customer, MinigameType type) => Open(new(type) { Customer = customer });

    public void ShowCatMinigame(CatInstance cat, MinigameType type) => Open(new(type) { Cat = cat });

    public void ShowMenu(MinigameInitiatorInstance record)
    {
        var initiator = (MinigameInitiator)record.Behaviour!;
        Open(new(record.MinigameType) { Cat = initiator.ReferenceInstance as CatInstance, Mess = initiator.CleaningMGType });
    }

    public void GiveRewardAndKill() => OnceOpen(() => OpenPanel?.SuccessEffectAndGiveRewardAndHide());

    public void KillNoReward() => OnceOpen(() => HideUI());

    protected override Node BuildLayout() => MinigameWindowLayout.Build();

    void Open(MinigameRequest request)
    {
        opening = Routine.Start(Steps());

        IEnumerator Steps()
        {
            // The last game's window may still be shrinking away.
            while (IsShowing)
                yield return null;

            ShowUI(() => Panel?.Setup(request));
            yield return Wait.While(() => IsAnimatingIn);
        }
    }

    /// <summary>A game can end while its window is still opening, when a request to hide would be dropped.</summary>
    void OnceOpen(Action action)
    {
        Routine.Start(Steps());

        IEnumerator Steps()
        {
            if (opening is { IsRunning: true })
                yield return opening;

            action();
        }
    }
}
