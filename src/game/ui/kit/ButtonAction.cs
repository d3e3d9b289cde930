namespace Pawlour.UI;

/// <summary>A component that gives the button on its node one thing to do.</summary>
public abstract class ButtonAction : Component
{
    protected abstract void OnClick();

    [Inject]
    void Bind() => Node.Get<Button>()!.Clicked += OnClick;
}
