/*
 * Builds the window with as many day cards as the gift table has rows.
 */
namespace Pawlour.UI;

/// <summary>Opens and closes the daily gifts.</summary>
public sealed class LoginBonusUIController() : UISceneController<LoginBonusUIBehaviour>("LoginBonusUI")
{
    [Inject] readonly LoginBonusManager bonus = null!;

    protected override Node BuildLayout() => LoginBonusLayout.Build(bonus.GetDayCount());
}
