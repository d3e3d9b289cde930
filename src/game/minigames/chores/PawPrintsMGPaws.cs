/*
 * Moves the sponge with the pointer and wipes the stains beneath it. Awake wraps each image of the
 * mess in a Stain and counts the dirty texels; each drag then wipes along the stroke and sends the
 * cleaned share to MinigameCleanPawPrints as points. When the score is full, the game calls back
 * FadeOutRemainingMess.
 */
namespace Pawlour.UI;

/// <summary>The floor under the sponge, which wipes away whatever part of a mess it passes over.</summary>
public sealed class PawPrintsMGPaws : InteractableBehaviour
{
    /// <summary>A little over the whole, so that nobody has to hunt for the last specks.</summary>
    const float WorthOfAllMess = 1.05f;

    const float SoundInterval = 0.5f;
    const float SudsInterval = 0.1f;

    [Inject] readonly FoundationAudio audio = null!;
    [Inject] readonly DeviceManager device = null!;

    /// <summary>
    /// The total before any wiping, and the fixed divisor for the score.
    /// </summary>
    int dirtyTexels;
    double nextSoundTime;
    double nextSudsTime;

    public List<Stain> Stains { get; private set; } = [];

    MinigameCleanPawPrints Game => field ??= Node.FindInParents<MinigameCleanPawPrints>()!;
    Node Sponge => field ??= Node.Child("Sponge");

    public void FadeOutRemainingMess(float overSeconds)
    {
        foreach (var stain in Stains)
            stain.Image.TweenFade(0, overSeconds);
    }

    public override void OnTapStart(PointerEvent data)
    {
        // Stops the sponge's journey back to its rest, which would otherwise drag it from under
        // the finger.
        Sponge.KillTweens();
        Sponge.Position = data.WorldPosition;
        Sponge.TweenScale(new Vector2(1.08f, 0.9f), 0.1f);
    }

    public override void OnTapEnd(PointerEvent data)
    {
        Sponge.KillTweens();
        Sponge.TweenScale(1, 0.3f).SetEase(Ease.OutBack);
        Sponge.TweenLocalMove(ChoreLayout.SpongeRest, 0.3f);
    }

    public override void OnDrag(PointerEvent data)
    {
        // The stroke starts where the pointer was at the previous event, so a fast drag leaves no
        // gaps between events.
        var (from, to) = (Camera.Main.ScreenToWorld(data.Position - data.Delta), data.WorldPosition);
        Sponge.Position = to;

        var wiped = 0;
        foreach (var stain in Stains)
            wiped += stain.Wipe(from, to);

        // With 1000 dirty texels, 953 wiped give 1.05 * 0.953, just over 1, so about 95% is enough
        // to finish.
        if (wiped > 0)
            Game.AddCleanPoints(WorthOfAllMess * wiped / dirtyTexels);

        if (IsDue(ref nextSudsTime, SudsInterval))
            Sponge.Child<ParticleEmitter>("ScrubParticles").Play();

        if (IsDue(ref nextSoundTime, SoundInterval))
            audio.PlayAudioEvent(AudioEvent.Scrubbing);
    }

    protected override void Awake()
    {
        // Two texels per pixel means four times as many to scan and wipe, so low graphics mode
        // stays at one.
        var texelsPerPixel = device.IsiOS() && !DeviceManager.IsLowGraphicsMode ? 2 : 1;
        Stains = Node.Child("PawPrints").FindAllInChildren<Image>().ConvertAll(image => new Stain(image, texelsPerPixel));
        dirtyTexels = Stains.Sum(stain => stain.CountDirtyTexels());
    }

    /// <summary>
    /// Moves the time on when it answers true, so ask once per effect. A time of 0 is due at once.
    /// </summary>
    static bool IsDue(ref double time, float interval)
    {
        if (Time.SinceStart < time)
            return false;

        time = Time.SinceStart + interval;
        return true;
    }
}
