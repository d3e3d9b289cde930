namespace Pawlour.UI;

/// <summary>Says at which level its node opens, and doesn't repeat itself while the words are still up.</summary>
public sealed class LevelLockNotice : Component
{
    [Inject] readonly FloatyTextBehaviour.Factory floatyTexts = null!;
    [Inject] readonly LocalizationManager texts = null!;

    FloatyTextBehaviour? notice;

    public void Show(int level)
    {
        if (!notice.Exists())
            notice = floatyTexts.Create($"{texts.GetString("CAT_STATION_LEVEL_UNLOCKED")}{level}", Node.Position, localize: false);
    }
}
