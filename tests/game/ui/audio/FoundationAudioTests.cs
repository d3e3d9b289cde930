/*
 * Runs FoundationAudio on a bare headless host, without the rest of the game, and checks which
 * effects sound and how loud each bus is. The constructor adds the audio node and runs the host
 * for 1.5 seconds before the test body begins. After that, time moves only when a test calls Step,
 * Run or RunUntil, so calls written one after another fall in the same frame.
 */
namespace Pawlour.Tests;

public sealed class FoundationAudioTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly FoundationAudio audio = new();

    public FoundationAudioTests()
    {
        host.Scene.Add(new Node("Audio").With(audio));
        host.Run(1.5f);
    }

    float MusicLevel => audio.GetBusVolume(AudioGroup.Music);

    /// <summary>
    /// Lists the clips of effect sources playing at this moment. It is worked out again on each
    /// read, so a sound that has ended drops out.
    /// </summary>
    List<string> Effects =>
        [.. audio.Node.Child("SFXSource").FindAllInChildren<AudioSource>()
            .Where(source => source.IsPlaying).Select(source => source.Clip!.Id)];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_clip_asked_for_twice_within_two_frames_plays_once()
    {
        audio.PlayAudioEvent(AudioEvent.CollectHearts);
        // The second request comes one frame after the first and is dropped, and NONE makes no
        // sound, so one effect plays. After another step the request is two frames away and is
        // played alongside the first.
        host.Step();
        audio.PlayAudioEvent(AudioEvent.CollectHearts);
        audio.PlayAudioEvent(AudioEvent.NONE);
        Assert.Single(Effects);

        host.Step();
        audio.PlayAudioEvent(AudioEvent.CollectHearts);
        Assert.Equal(2, Effects.Count);
    }

    [Fact]
    public void An_eleventh_effect_is_dropped_until_a_source_comes_free()
    {
        audio.SetUpAmbience();
        // The loop goes by the declared order of AudioEvent and has to ask for just one effect
        // more than the ten sources can take. A new value between these two would change that
        // number.
        for (var sound = AudioEvent.BasicButtonClick; sound <= AudioEvent.CustomerEnter; sound++)
            audio.PlayAudioEvent(sound);

        Assert.Contains("No SFX audioSources Available! _sfxAudioSources.Count = '10'", Assert.Single(host.Warnings).Message);

        host.Run(60);
        audio.PlayAudioEvent(AudioEvent.CustomerExit);
        // One sound is still going after sixty seconds, and the new effect makes two.
        Assert.Equal(2, Effects.Count);
    }

    [Fact]
    public void Two_loops_stopped_in_one_frame_both_stay_stopped()
    {
        audio.PlayAudioEvent([Loop("Purring01"), Loop("sfx_scrubbing")]);
        host.Run(5);

        audio.StopEvent("Purring01");
        audio.StopEvent("sfx_scrubbing");
        host.Run(5);

        Assert.Empty(Effects);

        static CustomAudioEventData Loop(string id) => new() { AudioID = id, GUID = id, Loop = true };
    }

    [Fact]
    public void A_paused_sound_has_not_ended()
    {
        // The GUID differs from the clip's name here, and pausing and resuming go by the GUID. Ten
        // seconds of pause must not complete the task, while three seconds after resuming are
        // enough for the clip to end.
        var sound = audio.PlayAudioEventAsync(new() { AudioID = "Purring01", GUID = "purr" });
        audio.PauseEvent("purr");
        host.Run(10);
        Assert.False(sound.IsDone);

        audio.ResumeEvent("purr");
        Assert.True(host.RunUntil(() => sound.IsDone, seconds: 3));
    }

    [Fact]
    public void A_fanfare_dips_the_music_and_brings_it_back()
    {
        var usual = MusicLevel;

        audio.PlayAudioEvent(AudioEvent.LevelUp);
        host.Run(1);
        // The dip is 20 decibels, checked loosely one second in. By 4.2 seconds the level has to
        // be back to within a hundredth.
        Assert.Equal(usual - 20, MusicLevel, 1f);

        host.Run(3.2f);
        Assert.Equal(usual, MusicLevel, 0.01f);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2)]
    public void A_fanfare_does_not_undo_a_mute(float secondsIntoFanfare)
    {
        var usual = MusicLevel;
        audio.PlayAudioEvent(AudioEvent.NewCat);
        host.Run(secondsIntoFanfare);

        audio.MuteAudio(fadeOut: false);
        // RunUntil returns false only if the condition never held, so a fanfare that lifts the
        // music even briefly during the five seconds is caught. Unmuting then has to return to the
        // usual level and not to the dipped one.
        Assert.False(host.RunUntil(() => MusicLevel > Decibels.Silence, seconds: 5));

        audio.UnmuteAudio(fadeIn: false);
        Assert.Equal(usual, MusicLevel, 0.01f);
    }

    [Fact]
    public void Volumes_are_there_at_the_next_launch()
    {
        audio.UpdateMusicVolume(0);
        audio.UpdateSFXVolume(0.1f);

        // The second host shares the data folder while the first is still running, so the volumes
        // must have been stored by then and not on disposal.
        using var relaunch = new HeadlessHost(host.Runtime.DataFolder);
        var next = relaunch.Scene.Add(new Node("Audio")).Add<FoundationAudio>();
        relaunch.Run(2);

        Assert.Equal(Decibels.Silence, next.GetBusVolume(AudioGroup.Music));
        // A volume of 0.1 is 20 × log10(0.1) = -20 decibels. Zero has no logarithm and is given
        // the fixed silence level.
        Assert.Equal(-20, next.GetBusVolume(AudioGroup.SFX), 0.01f);
    }
}
