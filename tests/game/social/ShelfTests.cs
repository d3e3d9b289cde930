/*
 * Drives the shelf's entries through a simulated player and checks what they pay, which addresses
 * they open and which of them stay on show. A test describes a save, AtShelf starts a player on it
 * with the goals open, and the test then taps, types or goes back. Payments are judged against a
 * balance read beforehand, and after some waiting, so that a late second payment would show.
 */
using Pawlour.Testing;

namespace Pawlour.Tests.Social;

public sealed class ShelfTests
{
    [Theory]
    [InlineData(false, Currency.HC, 2)]
    [InlineData(true, Currency.SC, 20)]
    public void An_entry_pays_once_however_often_its_button_is_hit(bool isPage, Currency currency, int reward)
    {
        using var player = AtShelf(Saves.Level(6).WithShelfPages()
            .With(world => world.InventoryInstance.VisitedShelfItems = [ShelfItemType.Email]));
        var before = player.Balance(currency);
        var icon = player.Find<ShelfGame>(each => each.IsSignificantContentActive && each.Row.IsSocialNetwork == isPage);

        player.Tap(icon);
        player.Tap("PlayButton");
        player.Find<TovarinGameInfoUIBehaviour>().PlayGame();
        player.Answer();
        // An entry that is not a page is hit again, this time with no PlayGame and no dialogue to
        // answer. Its address is opened twice in all, yet the balance must rise by 2 and not by 4.
        if (!isPage)
        {
            player.Tap(icon);
            player.Tap("PlayButton");
        }

        player.Wait(1);
        Assert.Equal(before + reward, player.Balance(currency));
        Assert.Equal(Enumerable.Repeat($"https://example.org/{icon.Row.ShelfItemType}", isPage ? 1 : 2), player.Opened);
        var shown = player.FindAll<ShelfGame>();
        Assert.Equal([false, false, false, false, true], shown.Select(each => each.Row.IsSocialNetwork));
        Assert.DoesNotContain(shown, each => each == icon && each.IsSignificantContentActive);
    }

    [Fact]
    public void An_entry_with_no_page_to_open_is_not_offered_and_the_sign_up_stays()
    {
        // The row stays in the table and has its address changed, so its absence from the list is
        // down to the ftp scheme.
        using var player = AtShelf(Saves.Level(6).OfferingTheNewsletter()
            .WithRules(data => data.TovarinShelfDataDB.Items.Find(row => row.ShelfItemType == ShelfItemType.Wingdale)!.URL = "ftp://example.org"));

        Assert.Equal([ShelfItemType.Email], player.FindAll<ShelfGame>().Select(icon => icon.Row.ShelfItemType));
    }

    [Fact]
    public void An_empty_address_is_refused_and_a_sign_up_sent_twice_pays_once()
    {
        using var player = AtShelf(Saves.Level(6).OfferingTheNewsletter());
        var gems = player.Balance(Currency.HC);
        player.OpenSignUp();

        player.Tap("SubmitButton");
        Assert.Equal("SHOP_ERROR_TITLE", player.WaitForDialogue().Title);
        player.Answer();

        player.Tap("InputField");
        player.Type("biscuit@example.org");
        // Submits once through the handler and again by the key, with the same address and before
        // any dialogue is answered. The balance must not move until the answer, and must then rise
        // by 10, not 20.
        player.Find<EmailInputDialogue>().HandleEmailSubmitted();
        player.Press(Key.Enter);
        player.WaitForDialogue();
        Assert.Equal(gems, player.Balance(Currency.HC));
        player.Answer();
        player.Wait(1);

        Assert.Equal(gems + 10, player.Balance(Currency.HC));
        Assert.False(player.IsShown("ModalDialogueUI") || player.IsShown("EmailInputDialogue"));
        Assert.DoesNotContain(player.FindAll<ShelfGame>(), icon => icon.Row.IsSocialNetwork);
    }

    [Fact]
    public void Back_closes_the_window_before_the_hub_and_no_blocker_outlives_the_hub()
    {
        using var player = AtShelf(Saves.Level(6).OfferingTheNewsletter());
        player.Tap(player.Find<ShelfGame>());
        player.Back();
        player.Wait(1);
        Assert.False(player.IsShown("GameInfo"));

        player.OpenSignUp();
        player.Get<MenuManager>().DeselectAllButtons();

        player.WaitUntil(() => !player.Get<InputBlockerManager>().IsBlocking);
    }

    static Player AtShelf(Save save)
    {
        var player = Player.WithSave(save);
        player.OpenGoals();
        return player;
    }
}
