namespace Pawlour.Managers;

/// <summary>
/// The screens that open by themselves, to offer a pack, the day's gift, a new event or the news, open one at a time and
/// only once every dialogue queued before them has gone, so that none lands on a level-up or on another of them; and,
/// as a dialogue does, they wait for whatever holds the dialogues, so that none slides up beneath the developer menu.
/// </summary>
public sealed class OfferQueue : ITickable
{
    [Inject] readonly ModalDialogueController dialogues = null!;

    readonly List<(UISceneController Screen, Action Open)> waiting = [];
    UISceneController? current;

    bool IsCurrentShowing => current is { } screen && (screen.IsShowing || screen.IsAnimating);

    /// <summary>Whether a screen that opened by itself is up or still to come: anything else unasked waits behind it.</summary>
    public bool IsOfferUp => IsCurrentShowing || waiting.Count > 0;

    bool IsBusy =>
        IsCurrentShowing || dialogues.IsShowing || dialogues.IsHeld || dialogues.ContainsOrIsShowingDialogueOfType<ModalDialogueBase>();

    /// <summary>
    /// Opens <paramref name="screen"/> with <paramref name="open"/> in its turn. While the screen is showing or waiting
    /// already, a second offer on it is dropped, as a second popup was always dropped: its side button stays.
    /// </summary>
    public void Offer(UISceneController screen, Action open)
    {
        if (!(IsCurrentShowing && current == screen) && !waiting.Exists(entry => entry.Screen == screen))
            waiting.Add((screen, open));
    }

    /// <summary>Waits a frame at least, so that a dialogue queued by the same change comes first.</summary>
    public void Tick()
    {
        if (waiting.Count == 0 || IsBusy)
            return;

        (current, var open) = waiting[0];
        waiting.RemoveAt(0);
        open();
    }
}
