/*
 * Forwards show and hide calls to the panel it was given, then records the state and raises
 * OnShown or OnHidden. SetUIBehaviour has to come before ShowMenu, which does nothing without a
 * panel. InitialiseBackButton ties the menu to the back key until Dispose undoes it.
 */
namespace Pawlour.UI;

/// <summary>Shows and hides a panel that is already part of a loaded scene.</summary>
public class UIMenuController : IDisposable
{
    Action? leaveBackButton;

    public event EventHandler? OnShown;
    public event EventHandler? OnHidden;

    public UIBehaviour? UIBehaviour { get; set; }
    public bool IsShowing { get; set; }

    public void InitialiseBackButton(BackButtonManager backButtonManager, string menuName, int priority)
    {
        backButtonManager.AddBackButtonAction(menuName, HandleOnBackButton, priority);
        // Captures the manager and the name, so Dispose needs neither, and does nothing for a menu
        // that was never tied to the back key.
        leaveBackButton = () => backButtonManager.RemoveBackButtonAction(menuName);
    }

    public void SetUIBehaviour(UIBehaviour? panel) => UIBehaviour = panel;

    public virtual bool HandleOnBackButton()
    {
        // Only a showing menu uses up the key press; false reports that nothing was closed.
        if (!IsShowing)
            return false;

        HideMenu();
        return true;
    }

    public virtual void ShowMenu()
    {
        if (!UIBehaviour.Exists())
            return;

        UIBehaviour.ShowMenu();
        IsShowing = true;
        OnShown?.Invoke(this, EventArgs.Empty);
    }

    public virtual void HideMenu()
    {
        if (!UIBehaviour.Exists())
            return;

        UIBehaviour.HideMenu();
        IsShowing = false;
        OnHidden?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>For a panel that animates out first and then tells its controller.</summary>
    public virtual void Hide() { }

    public virtual void Dispose() => leaveBackButton?.Invoke();
}
