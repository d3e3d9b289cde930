using System.Collections.Concurrent;
using System.Globalization;
using Pawlour.StandIns;
using Pawlour.Testing;

namespace Pawlour.Desktop.Tests;

/// <summary>
/// The real game in the real window, beside a guide who answers questions about it on standard output, so that a test
/// can play by the pointer without guessing pixels. Questions come one a line on standard input and are answered in turn,
/// each as soon as it holds:
/// <list type="bullet">
/// <item>a node path, as in "GDPRPrivacyPanel/SubmitButton", "customer" (one waiting to be served), "note" (one left lying
/// about) or "card" (the first in the cat tray) is answered "at X Y", the point of the game area where a press would land
/// on it, once it has come to rest;</item>
/// <item>"held" is answered "held CAT" while a cat is being dragged, and "visit" with "visit CAT" once a visit has begun;</item>
/// <item>"hearts above N" is answered "hearts M" once the player has more than N hearts;</item>
/// <item>"view" is answered "view LEFT RIGHT", where the camera's view begins and ends along the world.</item>
/// </list>
/// </summary>
sealed class GameGuide
{
    /// <summary>Frames that a thing must stay within reach, with no screen sliding about, before its place is given.</summary>
    const int RestingFrames = 20;

    /// <summary>Something that bobs or pulses never rests, so this many frames within reach will do instead.</summary>
    const int RestlessFrames = 90;

    readonly Runtime runtime;
    readonly ConcurrentQueue<string> questions = [];
    string? question;
    (Vector2 Point, int StillFrames, int ReachableFrames) held;

    GameGuide(Runtime runtime) => this.runtime = runtime;

    public static void Start(Runtime runtime)
    {
        DesktopGame.Start(runtime, new LaunchOptions());
        var guide = new GameGuide(runtime);
        runtime.FrameEnded += guide.TryAnswer;
        new Thread(guide.Listen) { IsBackground = true }.Start();
    }

    void Listen()
    {
        while (Console.ReadLine() is { } line)
            questions.Enqueue(line);
    }

    T? Get<T>() where T : class => runtime.Scenes.Active.Container.TryResolve<T>();

    List<T> FindAll<T>() where T : Component => runtime.Scenes.FindAll<T>().FindAll(found => found.IsActiveAndEnabled);

    void TryAnswer()
    {
        if (question == null && !questions.TryDequeue(out question))
            return;

        if (Answer(question) is not { } answer)
            return;

        Console.WriteLine(answer);
        (question, held) = (null, default);
    }

    string? Answer(string asked)
    {
        if (asked == "held")
            return FindAll<CatBehaviour>().Find(cat => cat.IsDragging) is { } cat ? $"held {cat.Cat.ItemID}" : null;

        if (asked == "visit")
        {
            return FindAll<CustomerBehaviour>().Select(customer => customer.CustomerAI.InteractionInstance).FirstOrDefault(visit => visit != null)
                is { } visit ? $"visit {visit.CatID}" : null;
        }

        if (asked == "view")
            return string.Create(CultureInfo.InvariantCulture, $"view {Camera.Main.View.Left:F2} {Camera.Main.View.Right:F2}");

        if (asked.StartsWith("hearts above ", StringComparison.Ordinal))
        {
            var hearts = Get<InventoryManager>()?.GetCurrency(Currency.Hearts) ?? 0;
            return hearts > long.Parse(asked["hearts above ".Length..], CultureInfo.InvariantCulture) ? $"hearts {hearts}" : null;
        }

        IEnumerable<Node> candidates = asked switch
        {
            "customer" => FindAll<CustomerBehaviour>()
                .Where(customer => customer.CustomerAI.IsWaitingForService && customer.HasReachedTarget).Select(customer => customer.Node),
            "card" => FindAll<CatCard>().OrderBy(card => card.Node.Position.X).Select(card => card.Node),
            "note" => FindAll<CollectibleBehaviour>()
                .Where(pickup => pickup.CollectibleInstance.IsNote && !pickup.CollectibleAI.IsCollected).Select(pickup => pickup.Node),
            _ => Player.Shown(runtime, asked).Reverse(),
        };
        return RestingPlace(candidates) is { } point
            ? string.Create(CultureInfo.InvariantCulture, $"at {point.X:F0} {point.Y:F0}")
            : null;
    }

    /// <summary>The screen point of the first candidate that can be pressed, once it has stayed there long enough.</summary>
    Vector2? RestingPlace(IEnumerable<Node> candidates)
    {
        var aim = Player.IsAnyScreenMoving(runtime) ? null : candidates.Select(node => Player.AimAt(runtime, node)).FirstOrDefault(point => point != null);
        if (aim is not { } world)
        {
            held = default;
            return null;
        }

        var point = Camera.Main.WorldToScreen(world);
        var isStill = held.ReachableFrames > 0 && Vector2.Distance(point, held.Point) < 1;
        held = (point, isStill ? held.StillFrames + 1 : 1, held.ReachableFrames + 1);
        return held.StillFrames >= RestingFrames || held.ReachableFrames >= RestlessFrames ? point : null;
    }
}
