using Pawlour.Testing;

namespace Pawlour.Tools;

/// <summary>
/// The busiest café there is: every expansion open and furnished, every cat out, and as many customers as it holds,
/// most of them already sitting with a cat.
/// </summary>
sealed class BusyCafe : IDisposable
{
    const int LargestCafeLevel = 46;
    const float LongestFilling = 600;

    public BusyCafe(Vector2 screenSize)
    {
        Player.WindowSize.Value = screenSize;
        try
        {
            Player = Player.WithSave(Saves.Level(LargestCafeLevel).Furnished().WithRules(StayAtLevel));
        }
        finally
        {
            Player.WindowSize.Value = null;
        }
    }

    public Player Player { get; }

    public HeadlessHost Host => Player.Host;

    /// <summary>Serves whoever waits until every place is taken and the line has filled again. Tells what the café holds.</summary>
    public string Fill()
    {
        var (customers, world) = (Player.Get<CustomerManager>(), Player.Get<WorldManager>());
        var target = customers.GetTargetCustomerCount();
        var seated = target - CustomerManager.MaxWaitingCustomerCount;
        var isFull = Player.TryWaitUntil(
            () =>
            {
                var inCafe = world.GetAllCustomersInWorld();
                if (inCafe.Count(customer => customer.HasPaired) < seated
                    && Player.FindAll<CustomerBehaviour>().Find(customer => customer.CustomerAI.IsWaitingForService && customer.HasReachedTarget)
                        is { } waiting)
                {
                    Player.Serve(waiting);
                    Player.ClearDialogues();
                }

                return inCafe.Count == target && inCafe.Count(customer => customer.HasPaired) >= seated;
            },
            LongestFilling);
        Player.PanTo(BusiestView());
        var contents = $"{world.GetAllCustomersInWorld().Count} of {target} customers, "
            + $"{Player.FindAll<CatBehaviour>().Count} cats, {Player.FindAll<FurnitureBehaviour>().Count} pieces of furniture";
        return isFull ? contents : throw new PlayException($"The café never filled: {contents}.");
    }

    /// <summary>Opens each screen that the player can reach from the café, once, and closes it again. Names each as it opens.</summary>
    public void OpenEveryScreen(Action<string> opening)
    {
        (string Name, Action Open)[] screens =
        [
            ("cat tray", () => Player.Greet(Player.WaitForCustomer())),
            ("shop", Player.OpenShop),
            ("goals", Player.OpenGoals),
            ("cat page", () => Player.OpenCatPage(Player.World.CatInstanceDB.Items.First(cat => cat.Level > 0).ItemID)),
            ("VIP album", Player.OpenVIPAlbum),
            ("basket rack", Player.OpenRack),
            ("decorating", Player.StartDecorating),
            ("photo mode", Player.OpenPhotoMode),
            ("lounge", Player.GoToLounge),
            ("lucky cat", Player.OpenLuckyCat),
            ("station page", () => Player.OpenStationPage()),
            ("café", Player.GoToCafe),
        ];
        var shown = Player.Get<UIManager>().ShownScreens;
        var resting = shown.Count;
        foreach (var (name, open) in screens)
        {
            opening(name);
            open();
            opening($"{name}, closing");
            for (var presses = 0; presses < 5 && shown.Count > resting; presses++)
            {
                Player.Back();
                Player.Wait(1);
            }
        }
    }

    public void Dispose() => Player.Dispose();

    /// <summary>Where the view takes in the most customers and cats.</summary>
    float BusiestView()
    {
        var halfWidth = Camera.Main.View.Width / 2;
        var people = Player.FindAll<CustomerBehaviour>().Select(customer => customer.Node.Position.X)
            .Concat(Player.FindAll<CatBehaviour>().Select(cat => cat.Node.Position.X)).ToList();
        return people.MaxBy(middle => people.Count(x => MathF.Abs(x - middle) < halfWidth));
    }

    /// <summary>A level's window would stand in front of the café.</summary>
    static void StayAtLevel(DataManager data) => data.PlayerLevelDB.Items.ForEach(row => row.XPRequired = int.MaxValue);
}
