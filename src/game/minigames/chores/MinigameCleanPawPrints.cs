/*
 * Keeps the score of a scrubbing game: PawPrintsMGPaws reports each wipe through AddCleanPoints,
 * and a full score fades the leftovers and ends the game with its reward.
 */
namespace Pawlour.UI;

/// <summary>Scrub a cat's muddy trail off the floor.</summary>
public class MinigameCleanPawPrints : MinigameBase
{
    const float FadeTime = 0.5f;

    public void AddCleanPoints(float points)
    {
        SetProgress(CurrentProgress + points);
        if (GameOver || CurrentProgress < 1)
            return;

        Node.FindInChildren<PawPrintsMGPaws>()!.FadeOutRemainingMess(FadeTime);
        Node.Child<ParticleEmitter>("Gleam").Play();
        ExitMinigame(giveReward: true);
    }

    protected override void Awake() => DescribeMess("SCRUB");
}
