namespace Pawlour.UI;

/// <summary>A row of kit tabs, of which one is lit and stands up; the others are dimmed and sunk.</summary>
public sealed class TabBar : Component
{
    const float TurnTime = 0.2f;
    const float SunkBy = -10;

    static readonly Color Dimmed = new(0.8f, 0.8f, 0.8f);

    /// <summary>Raised with a tab's index when the player taps it.</summary>
    public event Action<int>? Chosen;

    /// <summary>Lights a tab, turning the others down over a moment.</summary>
    public int Selected
    {
        get;
        set
        {
            field = value;
            foreach (var (index, tab) in Node.Children.Index())
            {
                if (index == value)
                    SelectTab(tab);
                else
                    DeselectTab(tab);
            }
        }
    }

    public static void SelectTab(Node tab) => Turn(tab, lit: true);

    public static void DeselectTab(Node tab) => Turn(tab, lit: false);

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

    static void Turn(Node tab, bool lit)
    {
        var pill = tab.Child<Image>("Pill");
        pill.Sprite = Kit.Faced("kit/pill", lit ? Theme.Gold : Theme.Paper);
        pill.KillTweens();
        pill.Node.KillTweens();
        pill.TweenColor(lit ? Color.White : Dimmed, TurnTime);
        pill.RectNode.TweenAnchoredMoveY(lit ? 0 : SunkBy, TurnTime);
    }
}
