/*
 * Fills the queue strip of one station: the title, a card for each place and the waiting time.
 * SetupDisplay rewrites all of it from the station's present state, so it can be called again
 * whenever the queue changes. Start only plays the entrance and raises a blocker that closes the
 * strip on a tap.
 */
namespace Pawlour.UI;

/// <summary>The places behind the cat whose turn it is.</summary>
public sealed class StationQueueDisplay : UIBehaviour
{
    const float PopTime = 0.25f;

    [Inject] readonly LocalizationManager texts = null!;
    [Inject] readonly DataManager data = null!;

    public void SetupDisplay(CatStationInstance station)
    {
        var title = texts.GetString("QUEUE_TITLE");
        Node.Child<Label>("Title").Text = station.QueueIsFull() ? $"{title} - {texts.GetString("FULL")}" : title;

        var capacity = station.Info.GetQueueCapacityForStationLevel(station.Level);
        // Index 0 is the cat whose turn it is, so cards start at 1. With a capacity of 4, places 1
        // to 3 are open and later ones locked.
        var place = 1;
        foreach (var card in Node.FindAllInChildren<StationQueueDisplayCatCard>())
        {
            card.Show(data.CatsDB.GetByID(station.AssignedCats.ElementAtOrDefault(place) ?? ""), isOpen: place < capacity);
            place++;
        }

        // An empty station gives -1, which hides the time just as 0 does.
        var waiting = station.AssignedCats.Count - 1;
        var minutes = texts.Format("TIME_MINUTES_LETTER", station.Info.InteractionTime / 60);
        Node.Child("Time").SetActive(waiting > 0);
        Node.Child<Label>("Time/Text").Text = waiting > 0 ? $"{minutes} x {waiting}" : "";
    }

    protected override void Start()
    {
        RaiseBlocker(BlockerLayer.World, tapToClose: true, visible: false);
        Node.Scaled(0.8f).TweenScale(1, PopTime).SetEase(Ease.OutBack);
    }
}
