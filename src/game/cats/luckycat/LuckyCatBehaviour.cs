namespace Pawlour.Behaviours;

/// <summary>The lucky cat's statue in the lounge. It thinks of a cat heart whenever the player can afford a roll.</summary>
public sealed class LuckyCatBehaviour : LoungeFixture, IGameStartable
{
    const int CellsTaken = 4;

    static readonly Vector2 BubbleOffset = new(0.469f, 1.6f);

    [Inject] readonly MenuManager menus = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly ThoughtBubbleManager bubbles = null!;

    ThoughtBubble? bubble;

    public void GameStarted()
    {
        bubble = bubbles.CreateEmptyThoughtBubble(this);
        bubble.JumpToPoint(Node.Position + BubbleOffset);
        bubbles.SetIconForThoughtBubble(bubble, IconSpriteType.CatHeartAttentionIcon);
        bubble.SetFocus(false);
        bubble.StartBobLoop();
    }

    public override void Tick()
    {
        if (bubble == null || bubble.WantsToShow == inventory.CanAffordLuckyCatRoll())
            return;

        if (bubble.WantsToShow)
            bubble.Hide();
        else
            bubble.TryShow();
    }

    public override void OnMapContextSwitchLoadingScreenShown(MapID targetMapID)
    {
        base.OnMapContextSwitchLoadingScreenShown(targetMapID);
        if (targetMapID != MapID.Lounge)
            return;

        NavigationObstacle!.SetupHitboxInfo(CellsTaken, CellsTaken, cellBoost: true);
        NavigationObstacle.SetObstacleActive(true);
        UpdateCurtain();
    }

    // By way of the menu bar, which puts the goal card away and turns its button into the way back.
    protected override void OnTapped() => menus.MenuButtonClicked(menus.LuckyCatButton!);

    protected override void Start()
    {
        var plinth = Node.Child("Plinth");
        foreach (var part in plinth.FindAllInChildren<Renderer>(includeInactive: true))
            (part.Layer, part.Order) = (SortingLayer.Default, AnimatorBase.CalculateSortingOrderFromCoordinate(plinth.Position));
    }

    [Inject]
    void InjectReferences()
    {
        Startables.RegisterForStartup(this);
        Stations.OnAnyStationUpgraded += UpdateCurtain;
    }

    void UpdateCurtain() => Node.Child("Curtain").SetActive(!Stations.AreBoostsUnlocked());
}
