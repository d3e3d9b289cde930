namespace Pawlour.Behaviours;

/// <summary>Pins a cat to its room, so that it is never the one sent away to make space.</summary>
public sealed class CatPinButton : InteractableBehaviour
{
    const float UnpinnedAlpha = 0.5f;

    [Inject] readonly CatManager cats = null!;
    [Inject] readonly FoundationAudio audio = null!;

    CatInstance Cat => Node.FindInParents<CatBehaviour>()!.Cat;

    public override void OnTapStart(PointerEvent pointer)
    {
        Cat.IsPinned = !Cat.IsPinned && cats.GetNumberOfPinnedCats() < CatManager.PinLimit;
        audio.PlayAudioEvent(AudioEvent.BasicButtonClick);
        ShowState();
    }

    protected override void OnEnable() => ShowState();

    void ShowState() => Node.Child<Image>("Icon").Alpha = Cat.IsPinned ? 1 : UnpinnedAlpha;
}
