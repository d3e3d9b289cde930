/*
 * Covers the boosts with two curtains and a notice, and draws the curtains apart when the boosts
 * are unlocked but not yet introduced. Refresh sets what shows from those two facts, while
 * OpenIfDue plays the opening and ends in Introduce, which records it in the world's tracker.
 */
namespace Pawlour.UI;

/// <summary>Hides the boosts until they are unlocked, and then unveils them, once.</summary>
public sealed class BoostCurtains : Component
{
    const float Suspense = 0.3f;
    const float DrawTime = 1;
    const float Afterglow = 0.25f;
    const float Travel = 800;

    [Inject] readonly StationManager stations = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly InputBlockerManager blockers = null!;
    [Inject] readonly ModalDialogueController dialogues = null!;

    public bool IsOpening { get; private set; }

    BoostsTrackerInstance Tracker => world.WorldInstance.BoostsTrackerInstance;

    public void Refresh()
    {
        Node.SetActive(!stations.AreBoostsUnlocked() || !Tracker.HasIntroducedBoosts);
        Node.Child("Notice").SetActive(!stations.AreBoostsUnlocked());
    }

    public void OpenIfDue()
    {
        if (!stations.AreBoostsUnlocked() || Tracker.HasIntroducedBoosts)
            return;

        // Holds until Introduce clears it and lifts the HUD's blocking layer, so the sequence must
        // run to its end.
        IsOpening = true;
        blockers.CreateBlockingLayer(BlockerLayer.HUD, fade: false, visible: false);
        Tween.Sequence(this)
            .AppendInterval(Suspense)
            .Append(Node.Child("Left").TweenLocalMoveX(-Travel, DrawTime).SetEase(Ease.InSine))
            .Join(Node.Child("Right").TweenLocalMoveX(Travel, DrawTime).SetEase(Ease.InSine))
            .AppendInterval(Afterglow)
            .AppendCallback(Introduce);
    }

    void Introduce()
    {
        (IsOpening, Tracker.HasIntroducedBoosts) = (false, true);
        // Must follow the setting of HasIntroducedBoosts, which Refresh reads before it hides the
        // curtains.
        Refresh();
        dialogues.AddModalDialogueToQueue(CatLoungeIntroDialogueBase.ForBoosts());
        blockers.RemoveBlockingLayer(BlockerLayer.HUD);
    }
}
