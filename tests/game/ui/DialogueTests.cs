/*
 * Checks modal dialogues from the request to the answer: they are asked for through the manager,
 * wait their turn in the controller, and are answered by the simulated player with taps, typing or
 * the back key. The tests then look at what the callbacks heard, what opened behind the dialogue
 * and whether input is free again. The coupon tests also go through the platform's transport,
 * which one of them swaps for a slow one.
 */
using Pawlour.Testing;

namespace Pawlour.Tests.UI;

public sealed class DialogueTests : IDisposable
{
    readonly Player player = Player.WithSave(Saves.Level(6));

    ModalDialogueManager Dialogues => player.Get<ModalDialogueManager>();
    ModalDialogueController Queue => player.Get<ModalDialogueController>();

    public void Dispose() => player.Dispose();

    [Fact]
    public void Dialogues_come_one_at_a_time_and_each_hears_its_own_answer()
    {
        List<string> answers = [];
        // Both are requested before either is shown, so the second has to wait in line.
        Dialogues.CreateNotificationDialogue("First", "One", canDeny: true, accepted => answers.Add($"first {accepted}"));
        Dialogues.CreateNotificationDialogue("Second", "Two", canDeny: false, accepted => answers.Add($"second {accepted}"));

        player.WaitForDialogue();
        Assert.True(player.Sees("First"));
        Assert.False(player.Sees("Second"));
        // Nothing can be aimed at where the dock button is, because the dialogue holds the
        // pointer.
        Assert.Null(player.AimAt(player.Find("ToDoButton")));
        player.Answer(accept: false);

        player.WaitForDialogue();
        Assert.False(player.IsShown("Deny"));
        player.Answer();

        Assert.Equal(["first False", "second True"], answers);
        Assert.False(player.Get<InputBlockerManager>().IsBlocking);
    }

    /// <summary>
    /// A dialogue owns the pointer from the moment it is taken: while its scene loads, and while the level-up sign hangs
    /// unseen as the painter makes its art, a tap on the dock opens nothing behind it; the sign then comes in and is answered
    /// as ever, and leaves nothing blocked.
    /// </summary>
    [Theory]
    [InlineData("loading")]
    [InlineData("drawn unseen")]
    public void A_tap_while_the_level_up_sign_is_on_its_way_reaches_nothing_behind_it(string when)
    {
        var (dock, hub) = (player.Find("ToDoButton").Position, player.Get<HubUIController>());
        // Keeps the sign in its unseen state for as long as it is set; it must be cleared before
        // the answer, or the sign would have no chance to come in.
        player.Runtime.IsUnseenArtPending = true;
        player.Get<HUDUIController>().GetStatusPanel()!.ShowLevelUpDialogue(7);
        // Only the second case waits for the panel to exist under a canvas that draws unseen; the
        // first taps straight after the request, before the scene is in.
        if (when == "drawn unseen")
            player.WaitUntil(() => player.Runtime.Scenes.FindAll<LevelUpModalPanel>() is [var panel] && panel.Node.FindInParents<Canvas>() is { DrawsUnseen: true });

        player.TapAt(dock);
        // Noted before the sign is answered, so a hub that opened and closed again in between is
        // still caught.
        var opened = hub.IsShowing;
        player.Runtime.IsUnseenArtPending = false;
        player.Answer(ModalDialogueType.LevelUp);

        Assert.False(opened);
        Assert.False(hub.IsShowing);
        Assert.False(player.Get<InputBlockerManager>().IsBlocking);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Confirm_stands_at_the_right_beside_deny_and_alone_in_the_middle_near_the_foot(bool canDeny)
    {
        Dialogues.CreateNotificationDialogue("Keep it?", "Words", canDeny);
        player.WaitForDialogue();
        var panel = player.Find<ModalDialoguePanel>().RectNode;
        var strip = (RectNode)panel.FindDeep("Buttons")!;
        // Both buttons are measured in the strip's own space, so their edges can be compared
        // directly with its rectangle.
        var confirm = ((RectNode)strip.FindDeep("Confirm")!).BoundsIn(strip);
        var deny = ((RectNode)strip.FindDeep("Deny")!).BoundsIn(strip);

        if (canDeny)
        {
            Assert.Equal(strip.Rect.Max.X - 40, confirm.Max.X, 0.01f);
            Assert.Equal(strip.Rect.Center.Y, confirm.Center.Y, 0.01f);
            Assert.True(deny.Max.X + Theme.WideGap <= confirm.Min.X);
        }
        else
        {
            Assert.Equal(strip.Rect.Center.X, confirm.Center.X, 0.01f);
            // Y grows upwards, so 60 above the strip's minimum is near its foot.
            Assert.Equal(strip.Rect.Min.Y + 60, confirm.Center.Y, 0.01f);
        }

        var frame = panel.Rect;
        // Two opposite corners inside the frame are enough to show that the whole strip fits in
        // the panel.
        Assert.True(frame.Contains(strip.BoundsIn(panel).Min) && frame.Contains(strip.BoundsIn(panel).Max));
    }

    [Fact]
    public void Hammering_the_back_key_answers_each_dialogue_once_and_leaves_nothing_blocked()
    {
        var answers = new int[3];
        // The foreach gives each callback its own index; a counter shared by a for loop would have
        // reached 3, past the array's end, by the time the answers came.
        foreach (var index in Enumerable.Range(0, answers.Length))
            Dialogues.CreateAlertDialogue("Title", "Words", _ => answers[index]++);

        // Presses back on every frame, even while a dialogue is opening or closing, which is when
        // one could be answered twice. The loop ends once none is queued or shown, or after 300
        // frames.
        for (var frame = 0; frame < 300 && Queue.ContainsOrIsShowingDialogueOfType<ModalDialogueBase>(); frame++)
        {
            player.Back();
            player.Step();
        }

        Assert.Equal([1, 1, 1], answers);
        Assert.False(player.Get<InputBlockerManager>().IsBlocking);
    }

    [Fact]
    public void Agreeing_to_get_more_tokens_opens_the_shop_and_declining_does_not()
    {
        var shop = player.Get<ShopUIController>();
        // Declining is tried first, while the shop has not yet been opened, so the shop showing at
        // the end can only come from agreeing.
        Dialogues.CreatePurchaseMoreCurrencyPrompt(Currency.Tokens);
        player.WaitForDialogue();
        Assert.True(player.Sees("Not enough Tokens"));
        player.Answer(accept: false);
        Assert.False(shop.IsShowing);

        Dialogues.CreatePurchaseMoreCurrencyPrompt(Currency.Tokens);
        player.Answer();
        Assert.True(shop.IsShowing);
    }

    [Fact]
    public void Received_items_are_listed_with_their_quantities()
    {
        // One entry of each kind: "SC:250" reads "250 Fish", "HC" without a number reads just
        // "Gems", and "SC:lots" is left out because its quantity is no number. The "-" stands for
        // no description, so that label stays hidden.
        Dialogues.CreateItemsReceivedDialogue("Mail", "-", ["SC:250", "HC", "SC:lots"]);
        player.WaitForDialogue();

        Assert.Equal(["250 Fish", "Gems"], player.FindAll<ReceivedItemRow>().Select(row => row.Node.Child<Label>("Name").Text));
        Assert.False(player.IsShown("ItemsReceivedDialogue/Description"));
    }

    [Fact]
    public void Help_for_a_goal_without_a_page_still_opens_and_closes()
    {
        // With the table emptied, the lookup for the goal finds no page.
        player.Get<DataManager>().GoalHelpDB.Items.Clear();
        Dialogues.CreateGoalHelpModalDialogue(GoalType.Assign);
        player.WaitForDialogue();

        player.Tap("ModalDialogueUI/CloseButton");

        // The wait is itself the check, as it only ends when the dialogue has closed.
        player.WaitUntil(() => !Queue.IsShowing);
    }

    [Fact]
    public void A_second_biography_is_dropped_and_the_first_is_announced_once()
    {
        var (customer, openings) = (player.WaitForCustomer().Customer, 0);
        Dialogues.OnCustomerBioPanelOpened += _ => openings++;

        Dialogues.CreateCustomerBioDialogue(customer, 0.35f);
        Dialogues.CreateCustomerBioDialogue(customer, 0.35f);
        player.DismissDialogue(ModalDialogueType.CustomerBio);
        // Gives a second biography time to appear, had it been queued behind the dismissed one.
        player.Wait(1);

        Assert.Equal((1, false), (openings, Queue.IsShowing));
    }

    [Theory]
    [InlineData("PAWLOUR", "It worked!")]
    [InlineData("FIRSTPURR", "Too late")]
    [InlineData("NOSUCHCODE", "Unknown code")]
    public void A_pasted_coupon_is_answered_and_never_logged(string code, string answer)
    {
        List<string> log = [];
        // Listens from before the dialogue opens, so messages from the pasting, the sending and
        // the reply are all gathered.
        player.Runtime.Logged += entry => log.Add(entry.Message);
        OpenCoupon();

        InputRouter.Current.Clipboard.Text = code;
        player.Press(Key.Paste);
        player.Tap("Submit");

        player.WaitUntil(() => player.Sees(answer));
        // Letter case is ignored, so a code logged in lower case would be found as well.
        Assert.DoesNotContain(log, line => line.Contains(code, StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void A_blank_coupon_is_not_sent()
    {
        OpenCoupon();
        player.Type("   ");
        player.Tap("Submit");
        // Long enough for an answer to come back if the blanks had been sent; the dialogue must
        // still be there with its button ready for another try.
        player.Wait(2);

        Assert.True(Queue.IsShowingDialogueOfType<EnterCouponDialogueBase>());
        Assert.True(player.Find("Submit").Get<CustomButton>()!.Interactable);
    }

    [Fact]
    public void A_late_coupon_reply_leaves_the_next_dialogue_alone()
    {
        var transport = new SlowTransport(PlatformServices.Current.Transport);
        // The slow transport must be in place before Submit, so that the coupon's request is held
        // back.
        PlatformServices.Current.Transport = transport;
        OpenCoupon();
        player.Type("NOSUCHCODE");
        player.Tap("Submit");
        player.DismissDialogue();
        Dialogues.CreateNotificationDialogue("Unrelated", "Words");
        player.WaitForDialogue();

        // The reply arrives when its own dialogue is gone and another is showing. It must not
        // touch that one; the error waits its turn and appears after the unrelated dialogue is
        // answered.
        transport.Deliver();
        player.Wait(2);

        Assert.True(player.Sees("Unrelated"));
        player.Answer();
        player.WaitForDialogue(ModalDialogueType.Error);
    }

    void OpenCoupon()
    {
        player.Tap("SettingsButton");
        player.Tap("SettingsUI/Coupon");
        player.WaitForDialogue(ModalDialogueType.EnterCoupon);
    }

    /// <summary>
    /// Holds each request back until Deliver, then passes them to the real transport in the order
    /// they came. The request itself is delayed, not just its reply, while questions about
    /// reachability are answered at once. Deliver does nothing when no request is held.
    /// </summary>
    sealed class SlowTransport(ITransport real) : ITransport
    {
        Action? held;

        public bool CanReach(string url) => real.CanReach(url);

        public void Send(HttpRequest request, Action<HttpReply> onReply) => held += () => real.Send(request, onReply);

        public void Deliver() => held?.Invoke();
    }
}
