/*
 * Turns time spent pouring into progress. Each frame Update asks the SweetSpot how well the can's
 * marker is placed, switches the pouring on or off to match, and then raises the progress, the
 * dampness of the soil and the number of flowers in bloom.
 */
namespace Pawlour.UI;

/// <summary>Hold the can over the flowers until they bloom.</summary>
public sealed class MinigameWaterFlowers : MinigameBase
{
    const float WaterStrength = 0.2f;
    const float FullDampness = 0.5f;
    const float WiltedScale = 0.72f;

    int bloomed;

    WateringCanMG Can => field ??= Node.FindInChildren<WateringCanMG>()!;
    SweetSpot Bed => field ??= Node.FindInChildren<SweetSpot>()!;
    Image Dampness => field ??= Node.Child<Image>("Dampness");
    Node Flowers => field ??= Node.Child("Flowers");

    protected override void Awake()
    {
        Describe("WATER_FLOWERS"); // not content
        foreach (var flower in Flowers.Children)
            flower.Scaled(WiltedScale);
    }

    protected override void Update()
    {
        // Once the game is over the effect is 0, so the water also stops if the can is still held.
        var effect = Can.IsHeld && !GameOver ? Bed.CalculateEffectiveness(Can.WateringTarget) : 0;
        Can.SetWatering(effect > 0);
        if (effect <= 0)
            return;

        // At an effect of 1 the whole bed takes 1 / 0.2 = 5 seconds.
        SetProgress(MathF.Min(1, CurrentProgress + Time.DeltaTime * WaterStrength * effect));
        Dampness.Alpha = CurrentProgress * FullDampness;
        // A loop, because one long frame can pass several thresholds. With five flowers, a
        // progress of 0.45 gives (int)2.25, so two are in bloom.
        while (bloomed < (int)(CurrentProgress * Flowers.Children.Count))
            Bloom(Flowers.Children[bloomed++]);

        if (CurrentProgress >= 1)
            ExitMinigame(giveReward: true);
    }

    void Bloom(Node flower)
    {
        flower.Child("Wilted").SetActive(false);
        flower.Child("Bloom").SetActive(true);
        flower.Child<ParticleEmitter>("Sparkles").Play();
        flower.TweenScale(1, 0.8f).SetEase(Ease.OutElastic);
        Audio.PlayAudioEvent(AudioEvent.MinigameCorrectAction);
    }
}
