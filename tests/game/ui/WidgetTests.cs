/*
 * Tests single widgets inside a running game, so that taps, time and layout behave as they do in
 * play. Show puts a widget made by the test on a canvas of its own and hands it back; the level
 * bar and the notes use objects the game already has. Each test case gets a new player, so nothing
 * placed by one is seen by another.
 */
using Pawlour.Testing;

namespace Pawlour.Tests.UI;

public sealed class WidgetTests : IDisposable
{
    readonly Player player = Player.WithSave(Saves.Level(6));

    public void Dispose() => player.Dispose();

    [Fact]
    public void A_second_tap_confirms_only_while_the_prompt_is_up()
    {
        var twoTap = new TwoTapConfirm();
        var button = Show(Kit.Button("Spend", null).With(twoTap)).Get<CustomButton>()!;
        var spends = 0;
        // Confirm is asked on each click and returns true only for one made while the prompt is
        // armed, so the counter counts spends and not taps.
        button.Clicked += () => spends += twoTap.Confirm() ? 1 : 0;

        player.Tap(button);
        Assert.Equal(ButtonKind.Attention, button.Kind);
        Assert.True(player.Sees("Tap again"));
        player.Wait(3);
        Assert.Equal(ButtonKind.Go, button.Kind);
        Assert.False(player.Sees("Tap again"));

        // The earlier prompt has lapsed, so this tap only arms the button again. The next follows
        // without a wait and is the one that spends.
        player.Tap(button);
        Assert.Equal(0, spends);
        player.Tap(button);
        Assert.Equal((1, ButtonKind.Go), (spends, button.Kind));
    }

    [Fact]
    public void A_countdown_ticks_and_finishes_once()
    {
        var countdown = new CountdownLabel { Format = left => $"{left.Seconds} left" };
        Show(Kit.Label("Timer", Theme.Body).With(countdown));
        var finishes = 0;

        countdown.RunUntil(TimeManager.Instance.GetTime().AddSeconds(3), () => finishes++);
        player.Wait(1.5f);
        // After 1.5 of the 3 seconds, 1.5 remain and the label reads 2, so part seconds are
        // rounded up. The second wait runs well past the end to catch a finish that is called
        // twice.
        Assert.True(player.Sees("2 left"));
        player.Wait(3);

        Assert.Equal(1, finishes);
    }

    [Fact]
    public void A_tap_elsewhere_closes_a_tooltip()
    {
        var tooltip = new Tooltip();
        Show(Kit.Tooltip("Tip", tooltip, Kit.Label("Text", Theme.Body, "A fish")));
        player.Tap(Show(Kit.Icon("Fish", "icons/fish", 80).With(new TooltipTarget { TargetTooltip = tooltip })));
        player.Wait(0.5f);
        Assert.True(player.Sees("A fish"));

        player.TapAt(Camera.Main.View.At(new Vector2(0.2f, 0.7f)));

        // The wait is the check. The button that catches taps elsewhere has to go along with the
        // words, or it would stay over the page.
        player.WaitUntil(() => !player.Sees("A fish") && !player.IsShown("CloseTooltipsButton"));
    }

    [Theory]
    [InlineData(false, 270, -85)]
    [InlineData(true, 280, -90)]
    public void A_fitter_lines_up_what_is_shown_and_keeps_a_gap_for_what_is_not(bool hasHidden, float width, float firstX)
    {
        var fitter = new ManualContentFitter { HorizontalPadding = 10 };
        RectNode[] parts = [Kit.Spacer(100), Kit.Spacer(50), Kit.Spacer(100)];
        var row = Show(new RectNode("Row").With(fitter).Containing(parts).Containing(hasHidden ? Kit.Spacer(40).Inactive() : null));
        player.Step();

        fitter.FitChildrenHorizontal();

        Assert.Equal(width, row.Width, 1);
        Assert.Equal([firstX, firstX + 85, firstX + 170], parts.Select(part => MathF.Round(part.AnchoredPosition.X)));
    }

    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(1.3f, 0.2f, true)]
    [InlineData(0.7f, 0.7f, false)]
    public void The_level_bar_lights_up_only_when_it_is_full(float target, float fill, bool isLit)
    {
        var bar = player.Find<AnimatedProgressBar>();

        bar.StartRoutine(bar.AnimateProgressBarOverTime(0.2f, target));
        player.WaitUntil(() => bar.ProgressBarHasFinished);

        Assert.Equal((fill, isLit), (bar.StaticBar.FillAmount, bar.GreenBar.Node.IsActive));
    }

    [Fact]
    public void The_lowest_of_the_open_notes_lies_on_top()
    {
        var canvas = player.Find<CollectableCanvas>();
        foreach (var y in (float[])[10, -50, 30])
            canvas.Node.AddChild(new RectNode($"{y}").At(0, y).With(new CustomerNote()));

        canvas.UpdateOrderOfChildren();

        // Later children draw over earlier ones, so the note with the smallest height has to come
        // last. Each note is named after its height to make the order readable.
        Assert.Equal(["30", "10", "-50"], canvas.Node.Children.Select(note => note.Name));
    }

    RectNode Show(RectNode widget)
    {
        player.Host.Scene.Add(Kit.Canvas("Bench", Depth.Sheet, widget));
        return widget;
    }
}
