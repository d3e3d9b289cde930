using Pawlour.Testing;

namespace Pawlour.Tests.UI;

/// <summary>Prompts that breathe or blink still read at the faintest of their breath, where a player first meets them.</summary>
public sealed class BreathingWordsTests
{
    // Lettering of 36 px and more reads at a lower contrast than small print does.
    const float LargeLettering = 3;

    [Fact]
    public void Tap_to_continue_reads_on_the_picnic_cloth_at_the_faintest_of_its_breath()
    {
        using var player = Player.WithSave(Saves.Level(6).WithReadyBaskets("N4"));
        player.OpenRack();
        player.Tap(player.Find<DeliverySlot>());
        player.SwipeBasketOpen();
        player.WaitUntil(() => player.IsShown("DeliveryRewardUI/TapToContinue"));

        // The cloth's pink squares are the darker of its two colours, the cream ones lighter still.
        var contrast = FaintestContrast(player.Find("DeliveryRewardUI/TapToContinue"), Theme.Pink);
        Assert.True(contrast >= LargeLettering, $"Tap to continue fades to a contrast of {contrast:0.00} with the cloth.");
    }

    [Fact]
    public void The_lucky_cats_hint_and_its_tap_to_continue_read_on_their_pills_at_the_faintest_of_their_blink()
    {
        using var player = Player.WithSave(Saves.Level(8).WithoutInterruptions().WithStation(StationManager.FirstStationID, 2).KnowingBoosts()
            .Holding(Currency.CatHearts, 10));
        player.GoToLounge();
        player.OpenLuckyCat();
        player.WaitUntil(() => player.IsShown("TapHint"));

        var hint = player.Find("TapHint");
        var contrast = FaintestContrast(hint, hint.Child<Image>("Back").Color);
        Assert.True(contrast >= Legibility.ReadableContrast, $"The hint fades to a contrast of {contrast:0.00} with its pill.");

        player.TapAt(player.Reach(player.Find("BellyButton")));
        var prompt = player.Find("Reveal/TapToContinue", seconds: 8);
        contrast = FaintestContrast(prompt, prompt.Child<Image>("Back").Color);
        Assert.True(contrast >= Legibility.ReadableContrast, $"Tap to continue fades to a contrast of {contrast:0.00} with its pill.");
    }

    /// <summary>
    /// How far the letters stand from the ground when the breathing ones are at their faintest: they are then mostly what
    /// lies beneath them, steady letters where there are any, else the ground itself.
    /// </summary>
    static float FaintestContrast(Node words, Color ground)
    {
        var (effect, faintest) = words.FindInChildren<Blink>() is { } blink
            ? (blink, Blink.Faintest)
            : ((Component)words.FindInChildren<TextEffects>()!, TextEffects.Faintest);
        var breathing = effect.Node.FindAllInChildren<Label>();
        var steady = words.FindAllInChildren<Label>().Except(breathing).Select(label => label.Color).DefaultIfEmpty(ground).Last();
        return Legibility.Contrast(Color.Lerp(steady, breathing[^1].Color, faintest), ground);
    }
}
