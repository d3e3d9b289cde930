namespace Pawlour.UI;

/// <summary>A row of kit tabs, of which one is lit.</summary>
public sealed class TabBar : Component
{
    /// <summary>Raised with a tab's index when the player taps it.</summary>
    public event Action<int>? Chosen;

    public int Selected
    {
        get;
        set
        {
            field = value;
            foreach (var (index, tab) in Node.Children.Index())
                tab.Get<Image>()!.Sprite = Kit.Faced("kit/pill", index == value ? Theme.Gold : Theme.Paper);
        }
    }

    protected override void Awake()
    {
        Selected = Selected;
        foreach (var (index, tab) in Node.Children.Index())
        {
            tab.Get<Button>()!.Clicked += () =>
            {
                Selected = index;
                Chosen?.Invoke(index);
            };
        }
    }
}
