namespace Pawlour.UI;

/// <summary>The little leap that a reward's picture makes as it is collected.</summary>
public static class RewardPop
{
    const float Beat = 0.2f;

    /// <summary>How much of the height the first, stretched beat covers.</summary>
    const float FirstShare = 0.7155f;

    static readonly Vector2 Stretch = new(0.75f, 1.66f);

    /// <summary>
    /// Leaps on a stage in front of its neighbours, no higher than its card's top, leaves the stage at the top of the leap,
    /// and goes back home.
    /// </summary>
    /// <param name="height">In world units; less where the card has no room for it, so the leap covers no words beside it.</param>
    public static IEnumerator Play(RectNode icon, RectNode card, RectNode stage, float height, FoundationAudio audio)
    {
        var (home, index, position, scale) = (icon.Parent!, icon.SiblingIndex, icon.LocalPosition, icon.LocalScale);
        var ground = icon.Position.Y;
        height = Math.Clamp(RoomAbove(icon, card), 0, height);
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

    // The first beat rises the icon's first share of the way stretched tall; the second lands it at the top at its own size.
    static float RoomAbove(RectNode icon, RectNode card)
    {
        var (box, top) = (icon.WorldRect, card.WorldRect.Top);
        var stretchedTop = box.Height / 2 * (Stretch.Y - 1);
        return MathF.Min((top - box.Top - stretchedTop) / FirstShare, top - box.Top);
    }
}
