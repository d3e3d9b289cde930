using Tovarin.Engine.Input;

namespace Tovarin.Engine.UI;

/// <summary>An on-off switch that shows its child "On" or its child "Off".</summary>
public sealed class Toggle : Component, IPressHandler
{
    /// <summary>Raised for the player's changes only.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    void IPressHandler.OnClick(PointerEvent pointer)
    {
        IsOn = !IsOn;
        Changed?.Invoke(IsOn);
    }

    protected internal override void Awake() => Show();

    void Show()
    {
        Node?.Find("On")?.SetActive(IsOn);
        Node?.Find("Off")?.SetActive(!IsOn);
    }
}
