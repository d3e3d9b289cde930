namespace Pawlour.Managers;

/// <summary>Answers true when it had something to close.</summary>
public delegate bool BackButtonAction();

/// <summary>Gives the back key to whatever is on top: a dialogue before a tray, a tray before a screen, a screen before the app.</summary>
public sealed class BackButtonManager
{
    readonly List<BackButtonEvent> events = [];

    /// <summary>An action under a tag that is already known replaces the old one, and keeps its turn among equals.</summary>
    public void AddBackButtonAction(string tag, BackButtonAction action, int priority)
    {
        var index = events.FindIndex(entry => entry.Tag == tag);
        if (index < 0)
            events.Add(new BackButtonEvent(tag, action, priority));
        else
            events[index] = new BackButtonEvent(tag, action, priority);
    }

    public void RemoveBackButtonAction(string tag) => events.RemoveAll(entry => entry.Tag == tag);

    public void TriggerBackButton()
    {
        var handled = events.OrderByDescending(entry => entry.Priority).ToList().Find(entry => entry.IsAlive && entry.BackButtonAction());
        if (handled != null)
            Log.Info($"Back button function found: {handled.Tag}");
    }

    sealed record BackButtonEvent(string Tag, BackButtonAction BackButtonAction, int Priority)
    {
        public bool IsAlive => BackButtonAction.Target is not IDestroyable { IsDestroyed: true };
    }
}
