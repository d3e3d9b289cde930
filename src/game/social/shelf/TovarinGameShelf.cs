namespace Pawlour.UI;

/// <summary>
/// The row along the foot of the hub: some of the maker's other games, and one of its pages not yet visited. An entry
/// with nowhere to take the player is left off.
/// </summary>
public sealed class TovarinGameShelf : UIBehaviour
{
    public const int MAX_ITEMS_ON_SHELF = 5;

    [Inject] readonly ShelfGame.Factory factory = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly DeviceManager device = null!;

    readonly List<ShelfGame> icons = [];
    TovarinShelfData? incentivised;

    public bool ShouldShowShelfItemOnCurrentPlatform(TovarinShelfData row) =>
        (device.IsiOS() && row.iOS) || (DeviceManager.IsAmazon() ? row.Amazon : DeviceManager.IsAndroid && row.Android);

    /// <summary>Takes the gift tag off a game that has now been visited, and puts another page in place of a visited one.</summary>
    public void HandleVisit(TovarinShelfData row)
    {
        if (row.IsSocialNetwork)
            ShowRandomUnvisitedSocialNetwork();
        else if (row == incentivised)
            icons.Find(icon => icon.Row == row)?.SetTagActive(false);
    }

    protected override void Start()
    {
        var offered = data.TovarinShelfDataDB.Items.FindAll(row => row is { Active: true, LeadsSomewhere: true }
            && ShouldShowShelfItemOnCurrentPlatform(row));
        var games = offered.FindAll(row => !row.IsSocialNetwork);
        incentivised = games.FindAll(IsUnvisited).RandomItem();
        foreach (var row in games.Concat(offered.Where(row => row.IsSocialNetwork && IsUnvisited(row))))
            icons.Add(factory.Create(row, row == incentivised, Node.Child("Content")));

        ShowGames(MAX_ITEMS_ON_SHELF - (ShowRandomUnvisitedSocialNetwork() ? 1 : 0));
    }

    bool IsUnvisited(TovarinShelfData row) => !inventory.GetVisitedShelfItems().Contains(row.ShelfItemType);

    bool ShowRandomUnvisitedSocialNetwork()
    {
        var pages = icons.FindAll(icon => icon.Row.IsSocialNetwork);
        var chosen = pages.FindAll(icon => IsUnvisited(icon.Row)).RandomItem();
        pages.ForEach(icon => icon.Node.SetActive(icon == chosen));
        return chosen != null;
    }

    /// <summary>Games with a tag have first call on the places; the rest is chance.</summary>
    void ShowGames(int places)
    {
        var games = icons.Where(icon => !icon.Row.IsSocialNetwork);
        foreach (var (rank, icon) in games.OrderBy(icon => !icon.IsSignificantContentActive).ThenBy(_ => Rng.Value).Index())
            icon.Node.SetActive(rank < places);
    }
}
