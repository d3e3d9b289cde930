/*
 * Switches the station on, starts the notes and has the cat sing random clips, each waited out
 * before the next is drawn. The inherited stop goes through StartIdleAnimation, which undoes both.
 */
namespace Pawlour.Animators;

/// <summary>The lights come on, and the cat sings its three songs.</summary>
public sealed class KaraokeStationAnimator : CatStationAnimator
{
    static readonly string[] Songs = ["Karaoke/Karaoke_Sing_1", "Karaoke/Karaoke_Sing_2", "Karaoke/Karaoke_Sing_3"];

    ParticleEmitter Notes => field ??= Node.Child<ParticleEmitter>("Notes");

    public override AudioEvent GetAudioEventForSelected() => AudioEvent.Station_003_Selected;

    public override IEnumerator RunCatInteraction(CatBehaviour cat)
    {
        cat.Animator.SetFaceLeft(true);
        Loop("On");
        Notes.Play();
        while (true)
            yield return Perform(cat, Songs.RandomItem()!);
    }

    /// <summary>
    /// Setup calls this too, so it must also work before a first show.
    /// </summary>
    protected override void StartIdleAnimation()
    {
        Notes.Stop();
        Loop("Off");
    }
}
