/*
 * Checks the settings window from the player's side: volumes and switches, links, input blocking
 * and erasing the save. The constructor opens the window on a level 6 save and waits half a
 * second, so each test begins with it already up, and a test that needs it closed has to close it
 * first.
 */
using Pawlour.Testing;

namespace Pawlour.Tests.UI;

public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// Only the privacy address is supplied. The link test relies on the terms address being
    /// absent, so adding one here would break it.
    /// </summary>
    readonly Player player = Player.WithSave(Saves.Level(6), new("""{"PrivacyPolicyURL":"https://a.example/privacy"}"""));

    public SettingsTests()
    {
        player.Tap("SettingsButton");
        player.Wait(0.5f);
    }

    public void Dispose() => player.Dispose();

    [Fact]
    public void The_volumes_and_switches_survive_a_restart()
    {
        var music = player.Find("MusicSlider").Get<Slider>()!;
        var loud = player.Get<FoundationAudio>().GetBusVolume(AudioGroup.Music);
        Assert.Equal(0.75f, music.Value);

        player.TapAt(music.RectNode.WorldRect.At(new Vector2(0.25f, 0.5f)));
        player.Tap("HighGraphicsModeToggle");
        player.Wait(1);
        var chosen = music.Value;
        // The tap aims a quarter of the way along, and a range is accepted in place of exactly
        // 0.25. The value actually reached is kept, so the comparison after the restart can be
        // exact.
        Assert.InRange(chosen, 0.1f, 0.3f);
        Assert.True(player.Get<FoundationAudio>().GetBusVolume(AudioGroup.Music) < loud);

        player.Quit();
        player.Tap("SettingsButton");
        Assert.Equal(chosen, player.Find("MusicSlider").Get<Slider>()!.Value);
        Assert.Equal(0.75f, player.Find("SFXSlider").Get<Slider>()!.Value);
        Assert.False(player.Find("HighGraphicsModeToggle").Get<Toggle>()!.IsOn);
    }

    [Fact]
    public void Closing_releases_exactly_one_blocker()
    {
        var blockers = player.Get<InputBlockerManager>();
        player.Back();
        player.Wait(1);
        // The test's own blocker goes up while the window is closed. If closing the window
        // released too much, nothing would block afterwards; if it released too little, input
        // would still be blocked once this one is removed.
        blockers.CreateBlockingLayer(BlockerLayer.HUDandWorld);
        player.Get<SettingsUIController>().ShowUI();
        player.Wait(1);

        player.Tap("SettingsUI/CloseButton");
        player.Wait(1);

        Assert.True(blockers.IsBlocking);
        blockers.RemoveBlockingLayer(BlockerLayer.HUDandWorld);
        Assert.False(blockers.IsBlocking);
    }

    [Fact]
    public void A_link_opens_its_page_and_one_without_an_address_is_not_shown()
    {
        Assert.False(player.IsShown("TermsButton"));

        player.Tap("PrivacyButton");

        Assert.Equal([player.Get<GlobalSettings>().PrivacyPolicyURL], player.Opened);
    }

    [Fact]
    public void Erasing_arms_after_eleven_seconds_and_leaves_a_new_game()
    {
        player.Tap("EraseDataButton");
        player.Answer(ModalDialogueType.EraseDataExplanation);
        var erase = player.Find("EraseDataConfirmPanel/Confirm").Get<CustomButton>()!;
        // The two waits straddle the eleven seconds: at 10.5 the button is still dead, at 11.5 it
        // is live.
        player.Wait(10.5f);
        Assert.False(erase.Interactable);
        player.Wait(1);
        Assert.True(erase.Interactable);

        player.Answer(ModalDialogueType.EraseDataConfirm);
        player.Answer(ModalDialogueType.EraseDataDone);
        player.Wait(2);
        player.Relaunch();
        // Consent is asked for again after the relaunch, as in a new game, and has to be given
        // before the café is reached.
        player.Consent();
        player.WaitForCafe();

        Assert.Equal(1, player.World.InventoryInstance.Level);
    }
}
