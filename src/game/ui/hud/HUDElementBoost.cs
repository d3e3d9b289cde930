/*
 * Shows or hides one boost's button according to whether BoostManager reports the boost as
 * running. An unknown ID is logged and leaves the button as it was.
 */
namespace Pawlour.UI;

/// <summary>The side button of one boost: there while the boost runs, with the time that is left.</summary>
public sealed class HUDElementBoost(string boostID) : ButtonAction
{
    [Inject] readonly BoostManager boosts = null!;
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly ModalDialogueManager dialogues = null!;

    public void RefreshState()
    {
        if (boosts.GetBoostInfoDataForID(boostID) is not { } boost)
        {
            Log.Warning("HUDElementBoost RefreshState Error: Boostid not found");
            return;
        }

        Node.SetActive(boosts.IsBoostActive(boostID));
        if (!Node.IsActive)
            return;

        Node.Child<Image>("Icon").Sprite = resources.GetSpriteFromDynamicHUD(boost.SpriteName);
        // The time is read afresh through the delegate, so it follows changes to the boost.
        // Passing RefreshState lets the button check again and hide itself once the boost is over.
        Node.Child<CountdownLabel>("TimeLeft").Run(() => TimeSpan.FromSeconds(boosts.TimeLeftForBoostInSeconds(boostID)), RefreshState);
    }

    /// <summary>
    /// The texts are found by the ID, so each boost needs a _NAME and a _DESC key.
    /// </summary>
    protected override void OnClick() => dialogues.CreateNotificationDialogue($"{boostID}_NAME", $"{boostID}_DESC");
}
