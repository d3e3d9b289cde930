/*
 * Tests that gifts sent by mail or coupon are paid exactly once, through crashes, restarts, a lost
 * backend and servers that fail. Some tests run a whole LocalBackend, either inside the game or
 * behind a LoopbackServer, and redeem a real coupon. Others replace
 * PlatformServices.Current.Transport for a moment and answer the mailbox with JSON of their own.
 * The usual pattern is to note the balances, let the mail come, check the mailbox again and
 * compare. CheckMail, Redeem and Deliver hold the steps that the tests share.
 */
using Pawlour.StandIns;

namespace Pawlour.Tests.Progression;

public sealed class MailTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no two cases share a server's folder.
    /// Dispose runs after the test method has ended, when the servers declared with using are
    /// already closed.
    /// </summary>
    readonly string serverFolder = HeadlessHost.NewTemporaryFolder();

    public void Dispose() => Directory.Delete(serverFolder, recursive: true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_coupon_comes_by_mail_and_is_paid_once_and_brings_nothing_else(bool inTheCloud)
    {
        using var server = new LoopbackServer(new LocalBackend(serverFolder, () => HeadlessHost.DefaultStart).Handle);
        // A null server leaves the game with its local backend; the loopback server then runs
        // without being used.
        using var player = Player.Launching(new LaunchOptions(Server: inTheCloud ? new Uri(server.Address) : null));
        player.ConsentAndWaitForServer();
        if (inTheCloud)
            player.ReadWelcomeMail();
        else
            player.Answer();

        // Taken after the welcome has been dealt with, so its gift is not mistaken for the
        // coupon's.
        var (gems, fish) = (player.Balance(Currency.HC), player.Balance(Currency.SC));
        player.Tap("SettingsButton");
        player.Tap("SettingsUI/Coupon");
        player.WaitForDialogue(ModalDialogueType.EnterCoupon);
        player.Type("PAWLOUR");
        player.Tap("Submit");
        // The entry dialogue stays until the server has replied, so its going is the sign that the
        // code was handled.
        player.WaitForServer(() => player.Get<ModalDialogueController>().CurrentModalBase is not EnterCouponDialogueBase);
        player.Answer();
        player.WaitForServer(() => player.Balance(Currency.HC) > gems);

        // The gift is already in the balance here; this further look at the mailbox is what would
        // pay it a second time.
        CheckMail(player);
        player.Wait(1);

        // A local café's mailbox is the server's, and its welcome is not the coupon's to bring.
        Assert.Equal((gems + 10, fish), (player.Balance(Currency.HC), player.Balance(Currency.SC)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_gift_paid_just_before_a_crash_is_in_the_cafe_after_it_and_is_paid_once(bool inTheCloud)
    {
        // Raised in the server's handler and read by the test's own loop, hence Interlocked and
        // Volatile.
        var marks = 0;
        var backend = new LocalBackend(serverFolder, () => HeadlessHost.DefaultStart);
        using var server = new LoopbackServer(request =>
        {
            // Counted before the backend handles the request, so the test can end the game as soon
            // as the marking has been sent, whether or not its reply has come.
            if (request.Body?.Contains("mailItemRead") == true)
                Interlocked.Increment(ref marks);

            return backend.Handle(request);
        });
        using var player = Player.Launching(new LaunchOptions(Server: inTheCloud ? new Uri(server.Address) : null));
        player.ConsentAndWaitForServer();
        if (inTheCloud)
        {
            // The welcome's fish: killed as soon as the server hears that the mail was read.
            player.WaitForServer(() => Volatile.Read(ref marks) > 0);
            Assert.Equal(55, player.Balance(Currency.SC));
        }
        else
        {
            player.Answer();
            var gems = player.Balance(Currency.HC);
            Redeem(player, "PAWLOUR");
            player.Answer();
            player.WaitForServer(() => player.Balance(Currency.HC) > gems);
        }

        // Both balances are kept, since a gift lost in the crash and one paid again after it would
        // each break the equality.
        var paid = (player.Balance(Currency.HC), player.Balance(Currency.SC));
        // Being killed, the game gets no chance to save on its way out; the payment has to be in
        // the save already.
        player.Relaunch(killed: true);
        player.WaitForServer(() => player.IsCafeOpen);
        Assert.Equal(paid, (player.Balance(Currency.HC), player.Balance(Currency.SC)));

        CheckMail(player);
        player.Wait(2);
        Assert.Equal(paid, (player.Balance(Currency.HC), player.Balance(Currency.SC)));
    }

    [Fact]
    public void A_local_cafe_closed_as_its_coupon_was_taken_gets_the_gift_at_the_next_start_and_no_other_mail()
    {
        using var player = Player.Launching();
        player.ConsentAndWaitForServer();
        player.Answer();
        var before = (player.Balance(Currency.HC), player.Balance(Currency.SC));
        var isRedeemed = false;
        // Redeems at the server directly, without the dialogue, so the game is killed after the
        // coupon is taken but before its gift has been fetched.
        player.Get<PlatformServer>().CouponRedeem("PAWLOUR", reply => isRedeemed = !reply.HasErrors());
        player.WaitForServer(() => isRedeemed);

        player.Relaunch(killed: true);
        player.WaitForServer(() => player.IsCafeOpen);
        // No mail is asked for by the test after the start, so the café has to fetch the coupon's
        // gift on its own.
        player.WaitForServer(() => player.Balance(Currency.HC) > before.Item1);
        player.Wait(2);

        // The welcome's fish wait for the café to ask, as a local café's mail always has.
        Assert.Equal((before.Item1 + 10, before.Item2), (player.Balance(Currency.HC), player.Balance(Currency.SC)));
    }

    [Fact]
    public void A_cafe_whose_backend_starts_afresh_is_neither_welcomed_nor_paid_for_a_coupon_twice()
    {
        using var player = Player.Launching();
        player.ConsentAndWaitForServer();
        player.Answer();
        var before = (player.Balance(Currency.HC), player.Balance(Currency.SC));
        // Lower case and a trailing space must count as the same code; below, the plain form is
        // refused as already used.
        Redeem(player, "pawlour ");
        player.Answer();
        player.WaitForServer(() => player.Balance(Currency.HC) > before.Item1);
        player.Wait(2);
        var paid = (player.Balance(Currency.HC), player.Balance(Currency.SC));
        Assert.Equal((before.Item1 + 10, before.Item2), paid);

        // The game is stopped before its backend's folder is deleted, and the café's own save is
        // left in place.
        player.Runtime.Quit();
        Directory.Delete(Path.Combine(player.DataFolder, "backend"), recursive: true);
        player.Relaunch(killed: true);

        // The new account has yet to be told of the privacy terms.
        player.ConsentAndWaitForServer();
        Redeem(player, "PAWLOUR");
        // The new backend has no record of the coupon, so the refusal must rest on something kept
        // outside the deleted folder.
        Assert.True(player.Sees("already been used"));
        player.Answer();
        // The new account may have a welcome mail again; checking for it must not change the
        // balances.
        CheckMail(player);
        player.Wait(2);

        Assert.Equal(paid, (player.Balance(Currency.HC), player.Balance(Currency.SC)));
    }

    [Fact]
    public void A_mail_that_cannot_be_marked_is_not_paid_again_even_after_a_restart()
    {
        using var player = Player.WithSave(Saves.Level(4));
        var fish = player.Balance(Currency.SC);
        const string mail = """{"id":7,"created_on":1,"data":{"mailType":1,"message":"Sorry!","data":"SC","amount":500}}""";

        Assert.Equal(1, Deliver(player, mail));
        player.Answer();
        // The mail is still in the box because marking it failed. The café must ask again to have
        // it marked, hence the 1, without paying again.
        Assert.Equal(1, Deliver(player, mail));
        // After a restart the mail can be recognised only from the save, so this covers what was
        // written down and not just what was in memory.
        player.Quit();
        Assert.Equal(1, Deliver(player, mail));

        Assert.Equal(fish + 500, player.Balance(Currency.SC));
        Assert.False(player.Sees("Sorry!"));
    }

    [Fact]
    public void An_old_mail_is_still_known_after_many_others_and_in_the_stamp_of_older_saves()
    {
        // The entry is the mail's id and its created_on joined by @, so it matches Mail(200)
        // below, whose created_on is 1.
        using var player = Player.WithSave(Saves.Level(4).With(world => world.InventoryInstance.PaidMail.Add("200@1")));
        var fish = player.Balance(Currency.SC);
        // Three dollar signs make {{{id}}} the placeholder, so the double braces that close the
        // JSON stay plain text.
        static string Mail(int id) => $$$"""{"id":{{{id}}},"created_on":1,"data":{"mailType":1,"message":"","data":"SC","amount":1}}""";

        Deliver(player, Mail(1));
        Deliver(player, [.. Enumerable.Range(2, 150).Select(Mail)]);
        Deliver(player, Mail(1), Mail(200));

        // Mail 1 pays once and mails 2 to 151 pay 150 more, which makes 151. The second copy of
        // mail 1 and mail 200 add nothing.
        Assert.Equal(fish + 151, player.Balance(Currency.SC));
    }

    [Fact]
    public void Mail_waits_on_the_server_while_the_cafe_cannot_be_saved()
    {
        using var player = Player.Launching();
        // A lone brace is not valid JSON. It is written before consent is given, so it is in place
        // when the café loads.
        File.WriteAllText(Path.Combine(player.DataFolder, PersistenceManager.SAVE_FILE_NAME), "{");
        player.Consent();
        player.WaitForCafe();
        var fish = player.Balance(Currency.SC);

        var marks = Deliver(player, """{"id":7,"created_on":1,"data":{"mailType":1,"message":"","data":"SC","amount":500}}""");

        // No marking may be asked for either: a mail marked but not paid would be lost, while an
        // unmarked one can come again.
        Assert.Equal((0, fish), (marks, player.Balance(Currency.SC)));
    }

    [Fact]
    public void Broken_mail_is_skipped_and_a_mere_message_lists_no_gift()
    {
        using var player = Player.WithSave(Saves.Level(4));

        var marked = Deliver(player,
            """{"id":1}""",
            """{"id":2,"data":{"mailType":1,"amount":"lots"}}""",
            """{"id":3,"data":{"mailType":0}}""",
            """{"id":4,"data":{"mailType":6,"data":{"Elsewhere":{"messageText":"Not ours","giftID":"HC:5"}}}}""",
            """{"id":5,"data":{"mailType":1,"message":"Just saying hello","data":"N","amount":0}}""");

        // Of the five mails just two are asked to be marked, and the broken ones do not keep the
        // last from being shown.
        Assert.Equal(2, marked);
        Assert.True(player.Sees("Just saying hello"));
        // An amount of 0 must give a dialogue with the message alone, with no row for a received
        // item.
        Assert.Empty(player.FindAll<ReceivedItemRow>());
    }

    [Fact]
    public void A_mailbox_that_answers_with_errors_pays_nothing_and_says_so()
    {
        using var player = Player.WithSave(Saves.Level(4));
        var gems = player.Balance(Currency.HC);
        var failures = new List<CheckMailboxErrorEventArgs>();
        player.Get<MailboxManager>().OnErrorDuringCheckMail += failures.Add;
        // Kept so that the game can go back to its own backend once the faulty reply has been
        // handled.
        var real = PlatformServices.Current.Transport;
        PlatformServices.Current.Transport = new InProcessTransport(_ =>
            BackendReply.Text("""{"errors":[3],"mailItems":[{"id":9,"created_on":1,"data":{"mailType":1,"message":"Here","data":"HC","amount":5}}]}"""));

        player.Get<MailboxManager>().CheckForMail();
        player.Step(5);
        PlatformServices.Current.Transport = real;

        // Single also demands that the failure is reported once, not once for each mail or retry.
        Assert.Equal([3], Assert.Single(failures).Errors);
        Assert.Equal(gems, player.Balance(Currency.HC));
    }

    /// <summary>Checks the mail as the café itself does, and waits until a second look at the mailbox has come back, so the first is done.</summary>
    static void CheckMail(Player player)
    {
        var isAnswered = false;
        // A café that saves locally asks for coupons only, which keeps the welcome mail out of the
        // balances compared.
        player.Get<MailboxManager>().CheckForMail(couponsOnly: player.Get<GlobalSettings>().SaveLocally);
        player.Get<PlatformServer>().CheckMailbox(_ => isAnswered = true);
        player.WaitForServer(() => isAnswered);
    }

    /// <summary>
    /// Enters a code through the settings and returns with the result's dialogue open, so the
    /// caller can read it and then has to answer it. No other dialogue may be open at the start, as
    /// the settings button must be within reach.
    /// </summary>
    static void Redeem(Player player, string code)
    {
        player.Tap("SettingsButton");
        player.Tap("SettingsUI/Coupon");
        player.WaitForDialogue(ModalDialogueType.EnterCoupon);
        player.Type(code);
        player.Tap("Submit");
        player.WaitForServer(() => player.Get<ModalDialogueController>().CurrentModalBase is not EnterCouponDialogueBase);
        player.WaitForDialogue();
    }

    /// <summary>Checks a mailbox that holds these and refuses to mark them, and says how often it was asked to.</summary>
    static int Deliver(Player player, params string[] mails)
    {
        var marks = 0;
        var real = PlatformServices.Current.Transport;
        // The mailbox is answered with the given mails, and any other request with an error, so no
        // marking succeeds and the same mail can be delivered again.
        PlatformServices.Current.Transport = new InProcessTransport(request =>
        {
            if (request.Path.Contains("mailbox"))
                return BackendReply.Text($$"""{"mailItems":[{{string.Join(',', mails)}}]}""");

            marks += request.Body?.Contains("mailItemRead") == true ? 1 : 0;
            return BackendReply.Text("""{"errors":[1]}""");
        });
        player.Get<MailboxManager>().CheckForMail();
        player.Step(5);
        // Put back before the last wait, so that whatever the game sends from here on reaches its
        // own backend.
        PlatformServices.Current.Transport = real;
        player.Wait(1);
        return marks;
    }
}
