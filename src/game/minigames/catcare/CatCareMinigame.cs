/*
 * Runs what the cat games share, from the idle cat to the win. Each frame until the game is over,
 * Update calls the subclass's ReadInput, which reports through SetFussing whether the player is
 * busy and through AddProgress how much fuss was done. SetFussing switches between the rub and
 * idle clips, while AddProgress feeds the hearts and calls CompletedTask once progress reaches 1.
 * Awake draws the set of clips once per game, and needs CatData to be set by then.
 */
namespace Pawlour.UI;

/// <summary>Fuss a cat until it has had enough. It basks while the player is busy, and waits when they stop.</summary>
/// <param name="topic">Names the game's texts.</param>
/// <param name="fussNeeded">How much wins the game.</param>
public abstract class CatCareMinigame(string topic, float fussNeeded) : MinigameBase
{
    const float PatTimeoutBuffer = 0.3f;
    const float BeginPatCooldown = 0.2f;
    const float MostHeartsPerSecond = 8;
    const float ContentedPace = 0.85f;

    /// <summary>Purrs are long: any closer together, they would pile up and leave no voice for other sounds.</summary>
    const float PurrInterval = 0.9f;

    static readonly CustomAudioEventData Scratching = new()
    {
        AudioIDsList = ["Scratching01", "Scratching02", "Scratching03"],
        VolumeOffset = 0.7f,
    };

    Clips clips = null!;
    /// <summary>
    /// The pending switch to the idle clip, cancelled when fussing resumes or the game is won.
    /// </summary>
    Routine? returnToIdle;
    bool isFussing;
    double nextPatTime;
    double nextPurrTime;

    protected SkeletonAnimation DummyCat => field ??= Node.Child<SkeletonAnimation>("DummyCat");

    ParticleEmitter HeartStream => field ??= Node.Child<ParticleEmitter>("HeartStream");

    protected virtual Clips ClipsFor(CatBrushType type) => type switch
    {
        CatBrushType.BellyRub => new("Minigame_Belly_Rub_Pre", ["Minigame_Belly_Rub"], "Minigame_Belly_Rub_Post"),
        CatBrushType.NeckRub => new("Minigame_Neck_Rub_Pre", ["Minigame_Neck_Rub"], "Minigame_Neck_Rub_Post"),
        _ => new(
            "Idle_Sad",
            ["Minigame_Brush", "Minigame_Brush_2", "Minigame_Brush_3", "Minigame_Brush_4", "Minigame_Brush_5"],
            "Minigame_Neck_Rub_Post"),
    };

    protected abstract void ReadInput();

    protected void AddProgress(float amount)
    {
        if (GameOver || amount <= 0)
            return;

        // With 120 needed, an amount of 6 adds 0.05. The hearts reach their full rate at an amount
        // of 1, so 0.5 in a frame gives 4 a second.
        CurrentProgress = MathF.Min(1, CurrentProgress + amount / fussNeeded);
        HeartStream.Rate = MathF.Min(amount, 1) * MostHeartsPerSecond;
        if (CurrentProgress >= 1)
            CompletedTask();
    }

    /// <summary>Says whether the player is at it this frame. A short pause does not disturb the cat.</summary>
    protected void SetFussing(bool fussing)
    {
        // Subclasses report every frame, so only a change may act; otherwise the pause timer would
        // restart each frame and never run out.
        if (fussing == isFussing || GameOver)
            return;

        isFussing = fussing;
        returnToIdle?.Stop();
        if (fussing)
            StartPatting();
        else
            returnToIdle = After(PatTimeoutBuffer, StopPatting);
    }

    protected void StartPatting()
    {
        // MinigameCatToy calls this every frame while the toy is held, and the cooldown keeps a
        // new rub clip from being drawn each time.
        if (Time.RealtimeSinceStart <= nextPatTime || GameOver)
            return;

        nextPatTime = Time.RealtimeSinceStart + BeginPatCooldown;
        NoteActivity();
        if (Time.RealtimeSinceStart >= nextPurrTime)
        {
            nextPurrTime = Time.RealtimeSinceStart + PurrInterval;
            Audio.PlayAudioEvent(AudioEvent.Grooming);
            Audio.PlayAudioEvent(Scratching);
        }

        // Starting the same clip over would make the cat stutter.
        if (clips.Rubs.RandomItem() is { } rub && DummyCat.State.GetCurrent(0)?.Name != rub)
            DummyCat.State.SetAnimation(0, rub, loop: true);
    }

    protected override void ReportCompletion()
    {
        base.ReportCompletion();
        if (Request.Type != MinigameType.CatToy)
            Statistics.SendEvent(TrackedEvent.PatMinigameCompleted);
    }

    protected override void Awake()
    {
        Describe(topic);
        clips = ClipsFor(Enum.GetValues<CatBrushType>().RandomItem());
        DummyCat.Skeleton.SetSkin(CatData!.ResourceTag);
        DummyCat.State.SetAnimation(0, clips.Idle, loop: true);
    }

    protected override void Update()
    {
        // Fades a full stream in one second. It runs before ReadInput so that this frame's fuss
        // can set the rate anew.
        HeartStream.Rate = Maths.MoveTowards(HeartStream.Rate, 0, MostHeartsPerSecond * Time.DeltaTime);
        if (!GameOver)
            ReadInput();
    }

    void StopPatting()
    {
        DummyCat.State.SetAnimation(0, clips.Idle, loop: true);
        NoteActivity();
    }

    void CompletedTask()
    {
        // StopPatting does not check for the end of the game, so a pending call would replace the
        // success clip.
        returnToIdle?.Stop();
        DummyCat.State.TimeScale = ContentedPace;
        DummyCat.State.SetAnimation(0, clips.Success, loop: true);
        Audio.PlayAudioEvent(AudioEvent.CatNoise);
        HeartStream.Stop();
        Node.Child<ParticleEmitter>("HeartBurst").Play();
        ExitMinigame(giveReward: true);
    }

    protected sealed record Clips(string Idle, string[] Rubs, string Success);
}
