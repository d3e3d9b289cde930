/*
 * Follows a customer from waiting to the note left after the visit, then meets a waiting VIP in a
 * second player with its own save. Serve is one unbroken chain: the greeting, the offer and the
 * release must succeed in turn, because the visit and the note are reached through the interaction
 * that the match creates.
 */
using Pawlour.Testing;

namespace Pawlour.Tools;

sealed class CustomerTour : ITour
{
    public IReadOnlyList<string> Screens => ["Cafe", "ModalDialogueUI"];

    public void Play(Album album)
    {
        Serve(album);
        MeetAVIP(album);
    }

    static void Serve(Album album)
    {
        using var player = Player.WithSave(Saves.Level(8).WithFirstVisitBehind());
        var customer = player.WaitForCustomer();
        album.Take(player, "Cafe-waiting", settle: 14);

        player.Greet(customer);
        album.Take(player, "Cafe-greeting");
        player.Tap(customer.BioButton);
        album.Take(player, "ModalDialogueUI-CustomerBio");
        player.Back();
        // The biography has covered the café, so the offer waits until the customer is selected
        // again.
        player.WaitUntil(() => customer.IsSelected);

        player.OfferCat(customer);
        album.Take(player, "Cafe-offer");
        player.Release();
        var visit = customer.CustomerAI.InteractionInstance!;
        album.Take(player, "Cafe-match");

        // The picture needs a pair whose approach is over and whose closing is set, with the
        // customer already at the target; 30 seconds is the limit for that.
        player.WaitUntil(() => visit.Visit!.CurrentPair is { Approach: null, Closing: not null } && customer.HasReachedTarget, seconds: 30);
        player.PanTo(customer.Node.Position.X);
        player.Tap(customer);
        album.Take(player, "Cafe-visit");

        var note = player.WaitForNote(visit);
        player.PanTo(note.Node.Position.X);
        album.Take(player, "Cafe-note-lying");
        player.Tap(note);
        album.Take(player, "Cafe-note", settle: 1.5f);
        // Nothing is tapped in between, so this is the same note 2.3 seconds further on.
        album.Take(player, "Cafe-note-paying", settle: 2.3f);
    }

    static void MeetAVIP(Album album)
    {
        using var player = Player.WithSave(Saves.Level(12).WithFirstVisitBehind().WithVIPWaiting("VIP_001", traitsKnown: 3));
        var vip = player.Find<CustomerBehaviour>(customer => customer.Customer.IsVIPInstance);
        album.Take(player, "Cafe-waiting-VIP");
        player.Greet(vip);
        player.Tap(vip.BioButton);
        album.Take(player, "ModalDialogueUI-VIPCustomerBio");
    }
}
