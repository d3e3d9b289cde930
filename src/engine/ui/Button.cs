using Tovarin.Engine.Input;

namespace Tovarin.Engine.UI;

/// <summary>A rectangle that reports presses and clicks. How it looks and sounds is for subclasses.</summary>
public class Button : Component, IPressHandler
{
    public event Action? Clicked;
    public event Action? Pressed;
    public event Action? Released;

    /// <summary>When off the button still stops the pointer, but does nothing.</summary>
    public virtual bool Interactable { get; set; } = true;

    public bool IsPressed { get; private set; }

    protected virtual bool AcceptsInput => Interactable;

    /// <summary>Makes this the only thing that a click does.</summary>
    public void SetClickHandler(Action? handler) => Clicked = handler;

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        if (!AcceptsInput)
            return;

        SetPressed(true);
        Pressed?.Invoke();
    }

    void IPressHandler.OnPointerUp(PointerEvent pointer)
    {
        SetPressed(false);
        Released?.Invoke();
    }

    void IPressHandler.OnClick(PointerEvent pointer)
    {
        if (AcceptsInput)
            OnClick();
    }

    protected virtual void OnClick() => Clicked?.Invoke();

    protected virtual void OnPressedChanged() { }

    protected internal override void OnDisable() => SetPressed(false);

    void SetPressed(bool pressed)
    {
        if (pressed == IsPressed)
            return;

        IsPressed = pressed;
        OnPressedChanged();
    }
}
