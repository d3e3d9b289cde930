/*
 * Drives the developer's customer viewer through a Player, by the same taps and typing a tester
 * would use. OpenViewer starts each viewer test, and LogLook and Paste carry a look out and back
 * in as JSON text. Portrait draws the customer, so that looks can also be compared by picture. The
 * last group of checks leaves the viewer and makes sure that the cafe carries on with its balance
 * intact.
 */
namespace Pawlour.Tests.DevTools;

public sealed class CustomerViewerJourney
{
    [Fact]
    public void The_arrows_step_through_every_part_of_every_type_and_wrap()
    {
        using var player = OpenViewer();
        var parts = player.Get<CustomerPartData>();
        var controllers = player.Find<CustomerViewerManager>().Controllers;
        // Every part type in the table needs a controller except Shared, which has none. Both
        // sides are sorted because only the set matters, not the order on screen.
        Assert.Equal(
            parts.CustomerPartsDB.Items.Select(part => part.Type).Except([PartTypes.Shared]).Order(),
            controllers.Select(controller => controller.SlavePartType).Order());

        foreach (var controller in controllers)
        {
            var (type, rows) = (controller.SlavePartType, parts.OfType(controller.SlavePartType));
            // A type that starts disabled has no part yet, so one tap on the right arrow gives it
            // its first. From the first row the left arrow must wrap to the last, and the loop's
            // first tap to the right must wrap back again.
            Assert.Equal(PartController.InitiallyDisabledPartTypes.Contains(type), controller.Part == null);
            if (controller.Part == null)
                player.Tap($"{type}/R_Arrow");

            player.Tap($"{type}/L_Arrow");
            Assert.Equal(rows[^1], controller.Part);
            var arrow = player.Reach(player.Find($"{type}/R_Arrow"));
            foreach (var row in rows)
            {
                player.TapAt(arrow);
                Assert.Equal(row, controller.Part);
            }

            Assert.True(player.Sees($"ID: {rows[^1].ID}  (In Type: {rows[^1].IdInType})\n{rows[^1].Alias}"));
        }
    }

    [Fact]
    public void A_logged_look_comes_back_when_it_is_pasted()
    {
        using var player = OpenViewer();
        player.Tap("Hairstyles/R_Arrow");
        player.Tap("Skirts/HideButton");
        var (look, picture) = (LogLook(player), Portrait(player));
        Assert.True(player.Sees("Jeans denim clashed with Pleated slate"));

        // The skirt and the hat are both changed before the paste, so it has two things to
        // restore. The NotEqual check proves that the picture did change, without which the final
        // comparison would mean little.
        player.Tap("Skirts/HideButton");
        player.Tap("Hats/HideButton");
        Assert.False(player.Sees("clashed"));
        Assert.NotEqual(picture, Portrait(player));
        Paste(player, look);

        Assert.Equal(look, LogLook(player));
        Assert.Equal(picture, Portrait(player));
    }

    [Fact]
    public void Bad_pastes_are_skipped_and_a_part_hidden_twice_comes_back()
    {
        // The first entry names an unknown part, and the second fills the same mix slot twice. The
        // log expected below keeps the hat without mixes and adds the shared part.
        const string Untidy = """[{"PartID":"nobody"},{"PartID":"Hats_beanie_teal","Mixes":[{"slot":"a","key":"b"},{"slot":"a","key":"b"}]}]""";
        using var player = OpenViewer();
        var shirts = player.Find<PartController>(controller => controller.SlavePartType == PartTypes.Shirts);
        player.Tap("Shirts/R_Arrow");
        var look = LogLook(player);

        // Empty, null, malformed and wrongly shaped texts must leave the look alone, and so must a
        // well-formed list in which no part is known.
        foreach (var text in (string[])["", "[]", "[null]", "null", "/x", "{", """{"Items":7}""", """[{"PartID":"nobody"}]"""])
            Paste(player, text);

        Assert.Equal(look, LogLook(player));
        Paste(player, Untidy);
        // The second paste hides shirts that are already hidden. That must not lose their place:
        // the arrow brings back index 1 and not the start of the list.
        Paste(player, Untidy);
        Assert.Equal("""{"Items":[{"PartID":"Hats_beanie_teal"},{"PartID":"Shared_common"}]}""", LogLook(player));
        Assert.Equal(PartController.Hidden, shirts.PartIndex);
        player.Tap("Shirts/R_Arrow");
        Assert.Equal(1, shirts.PartIndex);

        // The next tap steps from index 1 to index 2, so the row emptied here is the one to be
        // shown. The lack of resources must end in a warning.
        player.Get<CustomerPartData>().OfType(PartTypes.Shirts)[2].Resources.Clear();
        player.Tap("Shirts/R_Arrow");
        Assert.Contains(player.Host.Warnings, warning => warning.Message.StartsWith("Component Overflow on: ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_returns_to_the_cafe_as_it_was_left(bool savesLocally)
    {
        using var player = Player.Developing(Saves.Level(6));
        player.Get<GlobalSettings>().SaveLocally = savesLocally;
        player.Serve(player.WaitForCustomer());
        player.Command("GiveHCButton");
        var gems = player.Balance(Currency.HC);

        player.Command("CustomerViewer");
        player.Tap("Animate");
        Assert.NotEqual("Idle", player.Find<SimpleCustomerAnimator>().State.GetCurrent(0)?.Name);
        player.Back();
        player.WaitForCafe();

        Assert.Equal(gems, player.Balance(Currency.HC));
        // Without local saving a dialogue is waiting on the return, and it has to be answered
        // before a customer can be served.
        if (!savesLocally)
            player.Answer();

        player.Serve(player.WaitForCustomer());
        player.WaitUntil(() => player.Notes.Count > 1, 600);
    }

    static Player OpenViewer()
    {
        var player = Player.Developing(Saves.Level(2));
        player.Command("CustomerViewer");
        player.Reach(player.Find("LogDNA"));
        return player;
    }

    /// <summary>
    /// The look is read from the newest log entry, so this relies on the tap's own message being
    /// the last one logged.
    /// </summary>
    static string LogLook(Player player)
    {
        player.Tap("LogDNA");
        return player.Host.Log[^1].Message;
    }

    static void Paste(Player player, string text)
    {
        player.Tap("InputField");
        player.Type(text);
        player.Tap("Apply");
    }

    /// <summary>The pictures that the customer is drawn with, in a still pose.</summary>
    static byte[] Portrait(Player player)
    {
        // Only the skin comes from the live customer. The pose is that of a fresh skeleton, so the
        // frame the animation has reached cannot make two portraits differ.
        var still = new Skeleton(Rig.Load(CustomerRig.Name));
        still.SetSkin(player.Find<SimpleCustomerAnimator>().Animation.Skeleton.Skin);
        return Texture.FromSprite(still.ToSprite("still", still.Bounds), 0.5f).ToPng();
    }
}
