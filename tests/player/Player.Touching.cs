namespace Pawlour.Testing;

public sealed partial class Player
{
    const float ReachPatience = 10;

    /// <summary>Where on a thing to aim, as fractions of its box: the middle first.</summary>
    static readonly Vector2[] Aims =
    [
        .. from y in (float[])[0.5f, 0.75f, 0.25f, 0.92f, 0.08f] from x in (float[])[0.5f, 0.25f, 0.75f, 0.08f, 0.92f] select new Vector2(x, y),
    ];

    InputRouter Input => Runtime.Input;

    /// <summary>Taps whichever node of that path can be reached, waiting for one to be.</summary>
    public void Tap(string path) => TapAt(Reach(() => Shown(path).Reverse(), $"\"{path}\""));

    public void Tap(Component thing) => Tap(thing.Node);

    /// <summary>Taps through the real hit test, so a thing that stays covered or off screen fails.</summary>
    public void Tap(Node thing) => TapAt(Reach(thing));

    public void TapAt(Vector2 worldPoint)
    {
        PressAt(worldPoint);
        Release();
    }

    /// <summary>Two quick taps that land within one frame, as an impatient finger or a trackpad makes them.</summary>
    public void DoubleTap(string path)
    {
        var point = ToScreen(Reach(() => Shown(path).Reverse(), $"\"{path}\""));
        for (var tap = 0; tap < 2; tap++)
        {
            Input.Press(point);
            Input.Release(point);
        }

        Step();
    }

    public void PressAt(Vector2 worldPoint)
    {
        Input.Press(ToScreen(worldPoint));
        Step();
    }

    /// <summary>Moves the pointer in a straight line, pressed or not.</summary>
    public void MoveTo(Vector2 worldPoint, float seconds = 0.3f) => MoveTo(() => worldPoint, seconds);

    /// <summary>Moves the pointer to a point that may itself be moving.</summary>
    public void MoveTo(Func<Vector2> worldPoint, float seconds = 0.3f)
    {
        var from = Input.Pointer.Position;
        var frames = Math.Max(1, Maths.CeilToInt(seconds * Runtime.FramesPerSecond));
        for (var frame = 1; frame <= frames; frame++)
        {
            Input.Move(Maths.Lerp(from, ToScreen(worldPoint()), (float)frame / frames));
            Step();
        }
    }

    public void Release()
    {
        Input.Release(Input.Pointer.Position);
        Step();
    }

    public void Drag(Vector2 fromWorld, Vector2 toWorld, float seconds = 0.3f)
    {
        PressAt(fromWorld);
        MoveTo(toWorld, seconds);
        Release();
    }

    public void Drag(Node thing, Vector2 toWorld, float seconds = 0.3f) => Drag(Reach(thing), toWorld, seconds);

    public void Wheel(Vector2 worldPoint, float notches)
    {
        Input.Move(ToScreen(worldPoint));
        Input.Wheel(notches);
        Step();
    }

    public void Back() => Press(Key.Back);

    public void Press(Key key)
    {
        Input.PressKey(key);
        Step();
    }

    public void Type(string text)
    {
        Input.Type(text);
        Step();
    }

    /// <summary>A point of the world at which a press would land on the thing right now, or null.</summary>
    public Vector2? AimAt(Node thing) => AimAt(Runtime, thing);

    /// <summary>The same for a game on any host, the real window's too.</summary>
    public static Vector2? AimAt(Runtime runtime, Node thing)
    {
        runtime.MakeCurrent();
        if (!thing.IsActiveInHierarchy)
            return null;

        var box = BoxOf(thing);
        var handler = InputRouter.HandlerAbove<IPointerHandler>(thing);
        foreach (var point in Aims.Select(box.At).Where(Camera.Main.View.Contains))
        {
            if (runtime.Stage.HitTest(point) is not { } hit)
                continue;

            var receiver = InputRouter.HandlerAbove<IPointerHandler>(hit);
            if (receiver != null && (thing.Get<IPointerHandler>() != null ? receiver == thing : hit.IsWithin(thing) || receiver == handler))
                return point;
        }

        return null;
    }

    /// <summary>Waits until the thing can be pressed and its screen has come to rest, scrolling to it if need be.</summary>
    public Vector2 Reach(Node thing) => Reach(() => [thing], thing.Path);

    static Rect BoxOf(Node thing) =>
        thing is RectNode { Rect.IsEmpty: false } rect && thing.Get<Collider>() == null ? rect.WorldRect
        : thing.FindAllInChildren<Collider>().Find(collider => collider is { TakesPointer: true, IsActiveAndEnabled: true })?.Bounds
            ?? new Rect(thing.Position, Vector2.Zero);

    Vector2 Reach(Func<IEnumerable<Node>> candidates, string what)
    {
        // Something that bobs or pulses never rests, so a second of being within reach will do instead.
        (Vector2 Point, int Frames) held = default;
        for (var frame = 0; frame < ReachPatience * Runtime.FramesPerSecond; frame++)
        {
            var (thing, aim) = candidates().Select(node => (node, aim: AimAt(node))).FirstOrDefault(each => each.aim != null);
            if (aim is { } point && !IsAnyScreenMoving())
            {
                if (thing is not RectNode || (held.Frames > 0 && Vector2.Distance(point, held.Point) < 0.002f) || held.Frames > Runtime.FramesPerSecond)
                    return point;

                held = (point, held.Frames + 1);
            }
            else if (aim == null && candidates().FirstOrDefault() is { } hidden)
            {
                ScrollTowards(hidden);
            }

            Step();
        }

        var target = candidates().FirstOrDefault();
        throw new PlayException(target is not { IsActiveInHierarchy: true }
            ? $"{what} is not shown."
            : $"{target.Path} cannot be reached; at its middle is {Runtime.Stage.HitTest(BoxOf(target).Center)?.Path ?? "nothing"}.");
    }

    bool IsAnyScreenMoving() => IsAnyScreenMoving(Runtime);

    public static bool IsAnyScreenMoving(Runtime runtime) =>
        runtime.Scenes.Active.Container.TryResolve<UIManager>()?.ShownScreens.Exists(screen => screen.IsAnimating) ?? false;

    void ScrollTowards(Node thing)
    {
        for (var list = thing.FindInParents<ScrollView>(); list != null; list = list.Node.Parent?.FindInParents<ScrollView>())
        {
            var (view, point) = (list.RectNode.WorldRect, BoxOf(thing).Center);
            var beyond = point - view.ClosestPoint(point);
            if ((list.IsVertical ? beyond.Y : -beyond.X) is not 0 and var notches && view.Overlaps(Camera.Main.View))
            {
                Input.Move(ToScreen(view.Center));
                Input.Wheel(MathF.Sign(notches) * Math.Clamp(MathF.Abs(notches) / 6, 0.4f, 3));
            }
        }
    }

    Vector2 ToScreen(Vector2 worldPoint)
    {
        Runtime.MakeCurrent();
        return Camera.Main.WorldToScreen(worldPoint);
    }
}
