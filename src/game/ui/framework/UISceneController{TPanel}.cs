namespace Pawlour.UI;

/// <summary>A screen's controller that knows its panel's type.</summary>
public abstract class UISceneController<TPanel>(string sceneName, int? backPriority = UISceneController.ScreenBackPriority)
    : UISceneController(sceneName, backPriority) where TPanel : UIBehaviour
{
    /// <summary>The panel while its scene is loaded.</summary>
    public TPanel? Panel => UIBehaviour as TPanel;

    /// <summary>The panel while the screen is showing: what forwarded operations go to.</summary>
    public TPanel? OpenPanel => IsShowing ? Panel : null;
}
