namespace Pawlour.UI;

/// <summary>The little leap that a reward's picture makes as it is collected.</summary>
public static class RewardPop
{
    const float Beat = 0.2f;

    /// <summary>How much of the height the first, stretched beat covers.</summary>
    const float FirstShare = 0.7155f;

    static readonly Vector2 Stretch = new(0.75f, 1.66f);

    /// <summary>Leaps on a stage in front of its neighbours, leaves the stage at the top of the leap, and goes back home.</summary>
    /// <param name="height">In world units.</param>
    public static IEnumerator Play(RectNode icon, RectNode stage, float height, FoundationAudio audio)
    {
        var (home, index, position, scale) = (icon.Parent!, icon.SiblingIndex, icon.LocalPosition, icon.LocalScale);
        var ground = icon.Position.Y;
        (stage.Position, stage.Size) = (icon.Position, icon.Size);
        icon.SetParent(stage, keepWorldPlacement: true);

        audio.PlayAudioEvent(AudioEvent.CollectCatHearts);
        icon.TweenScale(scale * Stretch, Beat).SetEase(Ease.OutExpo);
        yield return icon.TweenMoveY(ground + height * FirstShare, Beat).SetEase(Ease.OutExpo);

        audio.PlayAudioEvent(AudioEvent.CollectSC);
        icon.TweenMoveY(ground + height, Beat / 2).SetEase(Ease.OutExpo);
        yield return icon.TweenScale(scale, Beat).SetEase(Ease.OutBounce);

        stage.Position = icon.Position;
        icon.SetParent(home, keepWorldPlacement: false);
        (icon.SiblingIndex, icon.LocalPosition, icon.LocalScale) = (index, position, scale);
    }
}
