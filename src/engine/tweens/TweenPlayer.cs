/*
 * Holds the tweens of one runtime and advances them in its tween phase; tweens add themselves when
 * constructed and are dropped after the step in which they are found inactive.
 */
namespace Tovarin.Engine.Tweens;

/// <summary>Moves a runtime's tweens along, in the order in which they were made.</summary>
sealed class TweenPlayer
{
    readonly List<Tween> _tweens = [];

    public TweenPlayer() => Runtime.Current.TweenPhase += Step;

    public static TweenPlayer Current => Runtime.Current.Service<TweenPlayer>();

    public void Add(Tween tween) => _tweens.Add(tween);

    /// <summary>A snapshot, since ending a tween may start others.</summary>
    public List<Tween> Of(object target) => _tweens.FindAll(tween => tween.IsActive && tween.Target == target);

    void Step(float deltaTime)
    {
        // The count is taken beforehand, so tweens made during this step first move in the next.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            var tween = _tweens[i];
            try
            {
                // A sequence seeks its own steps, so advancing them here would move them twice.
                if (tween.Parent is null && !IsHeld(tween.Target))
                    tween.Advance(deltaTime);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                // Killed so that it cannot throw again every frame.
                Guard.Run(static broken => broken.Kill(), tween);
            }
        }

        _tweens.RemoveAll(static tween => !tween.IsActive);
    }

    static bool IsHeld(object? target) => target switch
    {
        Node node => node.Scene is { IsHeld: true },
        Component component => component.Node.Scene is { IsHeld: true },
        _ => false,
    };
}
