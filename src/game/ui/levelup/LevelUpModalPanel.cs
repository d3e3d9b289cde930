namespace Pawlour.UI;

/// <summary>Swings the level's sign in on its pole, with chasing bulbs and a shower of confetti.</summary>
public sealed class LevelUpModalPanel : ModalDialoguePanel
{
    const float OffScreenPosition = -960;
    const float SignHeight = 490;
    const float PoleHeight = 480;
    const float SlideTime = 0.5f;

    /// <summary>How long the sign hangs tilted after it arrives, before it swings.</summary>
    const float HangTime = 0.5f;
    const float RotationCap = 15;
    const float RaysOpacity = 0.6f;

    const int BulbCount = 16;
    const float BulbsToAWave = 3.2f;
    const float BulbBrightness = 0.8f;
    const float BulbFadeIn = 0.1f;
    const float BulbOn = 0.2f;
    const float BulbFadeOut = 0.3f;
    const float BulbOff = 0.1f;

    Node Sign => field ??= Node.Child("Container");
    Node Pole => field ??= Node.Child("Pole");
    Image Rays => field ??= Node.Child<Image>("Rays");

    /// <summary>How long a bulb waits before it joins the chase.</summary>
    public static float BulbDelay(int bulb) =>
        BulbFadeOut + bulb % BulbsToAWave * (BulbFadeIn + BulbOn + BulbFadeOut + BulbOff) / BulbsToAWave;

    public override void SetModalDialogueFields(ModalDialogueBase record)
    {
        var levelUp = (LevelUpModalBase)record;
        Write("Level", $"{Texts.GetString("LEVEL")} {levelUp.Level}");
        Write("Star/Text", $"{levelUp.Level}");
        Write("Description", record.Description);
        PlayerLevelUpRewardDisplayable.ShowAll(levelUp.Rewards, Node.Child("Boxes"), withQuantity: true);
        PlayerLevelUpRewardDisplayable.ShowAll(levelUp.NextRewards, Node.Child("NextLevelBoxes"), withQuantity: false);

        var hasNext = levelUp.NextRewards.Count > 0;
        Node.Child("NextLevelRewardsTitle").SetActive(hasNext);
        Node.Child("NextLevelBoxes").SetActive(hasNext);
        Node.Child("MaxLevelTitle").SetActive(!hasNext);
    }

    /// <summary>
    /// The sign is large and new, and a picture that pops in on a sign already in view must not come blank, so all of its
    /// art is made while it hangs unseen at rest: the rays at their brightest, the bulbs lit, a few scraps of confetti out.
    /// </summary>
    public override Action StandInPlace => () =>
    {
        const int Scraps = 12;
        (Sign.LocalPosition, Pole.LocalPosition, Sign.LocalRotation) = (new(0, SignHeight), new(0, PoleHeight), 0);
        Rays.Alpha = RaysOpacity;
        Confetti.Emit(Scraps);
    };

    ParticleEmitter Confetti => field ??= Node.Child<ParticleEmitter>("Confetti");

    public override IEnumerator AnimateIn()
    {
        Audio.PlayAudioEvent(AudioEvent.LevelUp);
        Audio.PlayAudioEvent(SoundEventIn);
        Sign.LocalPosition = new Vector2(OffScreenPosition, SignHeight);
        Pole.LocalPosition = new Vector2(OffScreenPosition, PoleHeight);
        Rays.Alpha = 0;
        Confetti.Stop(clear: true);
        SlideTo(0, RaysOpacity);
        StartBulbs();
        PopRewards();
        var swing = Tween.Sequence(this)
            .Append(Sign.TweenRotate(-RotationCap, 0.4f))
            .AppendInterval(SlideTime - 0.4f)
            .AppendCallback(Confetti.Play)
            .AppendInterval(HangTime)
            .Append(Sign.TweenRotate(RotationCap, 0.4f))
            .Append(Sign.TweenRotate(-RotationCap / 3, 0.3f).SetEase(Ease.InOutQuad))
            .Append(Sign.TweenRotate(RotationCap / 6, 0.3f).SetEase(Ease.InOutQuad))
            .Append(Sign.TweenRotate(-RotationCap / 9, 0.3f).SetEase(Ease.InOutQuad))
            .Append(Sign.TweenRotate(0, 0.3f).SetEase(Ease.OutBack));

        // A player who has seen enough need not wait for the sign to settle.
        yield return Wait.While(() => swing.IsActive && !Controller.IsAnswered);
        swing.Kill();
    }

    public override IEnumerator AnimateOut()
    {
        Sign.TweenRotate(RotationCap, SlideTime / 2);
        yield return SlideTo(OffScreenPosition, 0);
        Node.SetActive(false);
    }

    Tween SlideTo(float x, float raysOpacity)
    {
        Rays.TweenFade(raysOpacity, SlideTime);
        Pole.TweenLocalMoveX(x, SlideTime);
        return Sign.TweenLocalMoveX(x, SlideTime);
    }

    void StartBulbs()
    {
        for (var bulb = 0; bulb < BulbCount; bulb++)
        {
            var glow = Node.Child<Image>($"Glow{bulb + 1}");
            glow.Alpha = 0;
            After(BulbDelay(bulb), () => Tween.Sequence(glow)
                .Append(glow.TweenFade(BulbBrightness, BulbFadeIn))
                .AppendInterval(BulbOn)
                .Append(glow.TweenFade(0, BulbFadeOut))
                .AppendInterval(BulbOff)
                .SetLoops(Tween.Forever));
        }
    }

    /// <summary>Once the sign has arrived, each reward's picture jumps in turn; none is ever missing from its card.</summary>
    void PopRewards()
    {
        const float Stagger = 0.18f;
        const float Jump = 0.25f;
        foreach (var (index, box) in Node.Child("Boxes").Children.Index())
        {
            var picture = box.Child("ItemImage").Scaled(1);
            picture.TweenPunchScale(Jump, SlideTime, vibrato: 2, elasticity: 0.5f).SetDelay(SlideTime + index * Stagger);
        }
    }
}
