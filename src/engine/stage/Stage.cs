using System.Runtime.InteropServices;
using Tovarin.Engine.Drawing;
using Tovarin.Engine.UI;

namespace Tovarin.Engine;

/// <summary>
/// The one sort. It orders what the active tree holds by layer, then order, then place in the tree; the picture is that
/// list from the back, and a hit test is the same list from the front. The tree is walked again only when it has changed.
/// Its parts: <see cref="StageTree"/> keeps what was found in the tree, <see cref="StageSettings"/> hands the canvases,
/// fades and clips down it, <see cref="DrawKeys"/> keys what draws and <see cref="HitTargets"/> what takes the pointer,
/// <see cref="KeyOrder"/> sorts either, and <see cref="Parking"/> keeps what the window's picture carries between frames.
/// </summary>
public sealed class Stage
{
    /// <summary>Beyond this many canvases, groups and masks changed between passes, the whole tree takes on its settings again.</summary>
    internal const int MostRestyled = 32;

    // A reach worked out by other sums than the drawing's may fall short of its quads by a rounding, which would leave out
    // under a cover what reaches a hair past it: every stage must make the same choice, whether it asked the reach or drew.
    const float ReachRounding = 0.125f;

    readonly Camera fallbackCamera = new Node("Camera").Add<Camera>();
    readonly StageTree tree = new();
    readonly StageSettings settings;
    readonly HitTargets targets;
    readonly DrawKeys keys;
    readonly Parking parking;
    readonly Covers covers = new();
    readonly StageTree.Spliced keySubtree;
    readonly List<Node> restyled = new(MostRestyled);

    // Counts the changes to canvases, groups, masks and what is out of view while this runtime ran the code. Another stage
    // drawing the same runtime's tree reads its runtime's own stage's count.
    int restyles;

    // The thread that last looked over the tree, the only one whose restyles are noted.
    int collecting;

    // What each node takes on for drawing was worked out with the canvases, groups and masks as they stood at this restyle,
    // and the last pass over the tree was a drawing one; -1 when it was a hit test's, or none yet.
    int passRestyle = -1;

    public Stage()
    {
        targets = new HitTargets(tree);
        settings = new StageSettings(tree, targets);
        parking = new Parking(this);
        keys = new DrawKeys(this, tree, settings, parking);
        keySubtree = keys.KeySubtree;
    }

    public Camera MainCamera
    {
        get => field is { IsActiveAndEnabled: true } ? field : fallbackCamera;
        internal set;
    }

    internal List<Canvas> RootCanvases { get; } = [];

    /// <summary>How many times the whole tree has taken on its canvases, groups and masks afresh: a still frame takes none.</summary>
    public int WholeTreePasses { get; private set; }

    /// <summary>Changes whenever a canvas, group or mask changes something that what lies below it takes on.</summary>
    static int Restyles => Volatile.Read(ref Runtime.Current.Stage.restyles);

    /// <summary>The frontmost node that takes the pointer at a point of the world, or null.</summary>
    public Node? HitTest(Vector2 point)
    {
        var sorted = Collect(forHitTest: true);
        for (var i = sorted.Count - 1; i >= 0; i--)
        {
            var (component, context) = targets.EntryAt(sorted[i]);
            var isInside = component is Collider collider ? collider.Contains(point) : component.RectNode.Contains(point);
            if (isInside && context.Clip?.Contains(point) != false && context.Canvas is not { DrawsUnseen: true })
                return component.Node;
        }

        return null;
    }

    /// <summary>
    /// Of the last picture drawn, how many renderers were passed over as hidden under a cover before they drew, and how
    /// many drew only to have what they drew taken back.
    /// </summary>
    public (int PassedOver, int TakenBack) Covered { get; private set; }

    /// <summary>Of the last picture drawn, how many renderers were passed over as put aside, out of view or of their clip.</summary>
    public int PutAside { get; private set; }

    /// <summary>
    /// The shade laid on the main camera's picture below a canvas, or null for none. The runtime's own stage holds it, and
    /// any other drawing the same tree takes it from there.
    /// </summary>
    public StageShade? Shade { get; set; }

    /// <summary>Adds what a camera sees to a list that has been begun.</summary>
    public void Draw(DrawList list, Camera camera)
    {
        var sorted = Collect(forHitTest: false);

        // Only the runtime's own stage hears of what changes, so only it leaves out what is out of view or copies quads. Any
        // other draws the whole tree, clipped, which is what the picture must look like.
        var isCulling = this == Runtime.Current.Stage;

        // Only the window's own picture puts aside what is out of view, and takes it up again whenever the view changes.
        var caches = Runtime.Current.Caches;
        var isParking = isCulling && camera == MainCamera && camera.Filter == null && caches.Parking;
        if (isParking)
            parking.Follow(list);
        else if (!caches.Parking)
            parking.UnparkAll();

        // A renderer's quads may be copied from the frame before only while that frame saw the same view.
        var isReplaying = isCulling && list.IsLikeEarlier;
        var isKeeping = isCulling && caches.Replay;
        var filter = camera.Filter;
        Image? mask = null;
        var (clip, isClipSet) = ((Rect?)null, false);

        // Any stage leaves out what an opaque cover hides, so that every picture of the same tree holds the same quads.
        if (caches.Cover)
            covers.Find(CollectionsMarshal.AsSpan(sorted), CollectionsMarshal.AsSpan(keys.Entries), CollectionsMarshal.AsSpan(tree.Items), isParking ? parking.Parked : default, list, filter);
        var isCovered = caches.Cover && covers.Any;
        // Any stage drawing the runtime's tree lays the shade its own stage was given, as the picture must have it.
        var shade = Runtime.Current.Stage.Shade is { Clear.IsActiveInHierarchy: true, Over: { IsActiveAndEnabled: true, DrawsUnseen: false } } given
            && camera == Runtime.Current.Stage.MainCamera ? given : null;
        if (shade != null)
            list.SetShade(shade.Multiply, shade.Clear.WorldRect);

        // One guard for the whole pass: a renderer that throws is logged, and the pass goes on from the next one.
        var (next, passedOver, takenBack, putAside) = (0, 0, 0, 0);
        while (next < sorted.Count)
        {
            try
            {
                var entries = CollectionsMarshal.AsSpan(keys.Entries);
                var items = CollectionsMarshal.AsSpan(tree.Items);
                var order = CollectionsMarshal.AsSpan(sorted);
                var parked = parking.Parked;
                while (next < order.Length)
                {
                    var place = next;
                    var slot = KeyOrder.SlotOf(order[next++]);
                    if (isParking && parked[slot])
                    {
                        putAside++;
                        continue;
                    }

                    ref readonly var entry = ref entries[slot];
                    var renderer = entry.Drawn!;
                    if (filter?.Invoke(renderer) == false)
                        continue;

                    ref readonly var context = ref items[entry.Item].Outer;
                    if (shade != null && context.Canvas == shade.Over)
                    {
                        list.SetShade(default, null);
                        shade = null;
                    }

                    if (!isClipSet || clip != context.Clip)
                    {
                        (clip, isClipSet) = (context.Clip, true);
                        list.SetClip(clip);
                    }

                    if (mask != context.Mask)
                    {
                        mask = context.Mask;
                        list.SetMask(mask?.Sprite, mask?.DrawnRect ?? default, mask?.Node.LocalToWorld ?? default);
                    }

                    // What draws unseen leaves only its art in the list, and nothing that the caches below would keep.
                    if (context.Canvas is { DrawsUnseen: true })
                    {
                        var (first, hadAny) = (list.Quads.Length, list.HasTextures);
                        renderer.Tint = renderer.Color.WithAlpha(renderer.Color.A * context.Alpha);
                        renderer.Draw(list);
                        list.PutUnseen(first, hadAny);
                        continue;
                    }

                    // What its clip or mask keeps out of sight, or wholly under a cover drawn after it, is passed over before it
                    // is posed, laid out or drawn; so is what its own reach keeps under one, asked of those that lay under one in
                    // the frame before.
                    if (caches.Parking && list.ReachesNothing)
                        continue;
                    if (isCovered && covers.AnyAfter(place) && covers.Hides(place, ReachOf(renderer, list, asks: !isCulling || renderer.HiddenIn == list.EarlierMark)))
                    {
                        if (isCulling)
                            renderer.HiddenIn = list.Mark;
                        passedOver++;
                        continue;
                    }

                    var color = renderer.Color;
                    var tint = color.WithAlpha(color.A * context.Alpha);
                    renderer.Tint = tint;
                    var quads = list.Quads.Length;
                    // Plain paint that a cover drawn after it lies over is drawn afresh each frame, and only about the cover.
                    var isCut = isCovered && mask == null && renderer is Image { IsPlain: true };
                    var isKept = isKeeping && renderer.Replays && mask == null && !isCut;
                    var hadTextures = list.HasTextures;
                    var isReplayed = isKept && isReplaying && Parking.CanReplay(renderer, list, tint, clip) && Replay(renderer, place, list, isCovered);
                    if (!isReplayed)
                        renderer.Draw(list);

                    // Quads wholly under a cover, as far as they can show, are taken back, and a renderer that keeps its quads
                    // notes how far they reached.
                    if (isCovered && list.Quads.Length > quads && covers.AnyAfter(place) && covers.MayHide(place, list.Quads[quads].A.Position, list.Reachable)
                        && Covers.Reach(list.Quads[quads..], list.Reachable) is var reach && covers.Hides(place, reach))
                    {
                        var showsTextures = list.ShowsTexturesFrom(quads);
                        list.Truncate(quads, hadTextures);
                        if (isCulling)
                            renderer.HiddenIn = list.Mark;
                        takenBack += isReplayed ? 0 : 1;
                        if (isKept && showsTextures)
                            renderer.Kept.Frame = default;
                        else if (isKept)
                            parking.KeepHidden(renderer, list, tint, clip, reach);
                        continue;
                    }

                    if (isCovered && !isCut)
                        covers.Drew(place, list, quads);
                    if (!isReplayed && isCut)
                        covers.CutAway(place, list, quads);
                    if (!isReplayed && isKept)
                        parking.Keep(renderer, quads, list, tint, clip);

                    // What draws nothing because it lies outside the view or its clip, as a card scrolled out of its list does, is
                    // put aside until it or what clips it moves or changes; whatever a mask cuts is left to the mask's own test.
                    if (isParking && list.Quads.Length == quads && context.Mask == null && renderer.IsOutOfSight(list))
                        parking.Park(slot, renderer);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        (Covered, PutAside) = ((passedOver, takenBack), putAside);
    }

    /// <summary>
    /// The pixels a renderer can show in now, as far as is known before it draws, with the margin that covers allow for. Its
    /// own reach costs about what drawing does, so the runtime's stage, which remembers what lay under a cover in the frame
    /// before, <paramref name="asks"/> for it only of those.
    /// </summary>
    static Rect ReachOf(Renderer renderer, DrawList list, bool asks)
    {
        var reachable = list.Reachable;
        var own = asks ? renderer.ReachIn(list) : null;
        return (own is { } reach ? reach.Intersection(reachable) : reachable).Grown(Covers.Margin + ReachRounding);
    }

    /// <summary>
    /// Copies what a renderer drew in the frame before; or, when it was left out as hidden then, leaves it out again while a
    /// cover still hides all that it reached. False when it must draw.
    /// </summary>
    bool Replay(Renderer renderer, int place, DrawList list, bool isCovered)
    {
        ref var kept = ref renderer.Kept;
        if (kept.Hidden.IsEmpty)
        {
            Parking.Replay(renderer, list);
            return true;
        }

        if (!isCovered || !covers.Hides(place, kept.Hidden))
            return false;

        (kept.Frame, kept.Start) = (list.Mark, list.Quads.Length);
        return true;
    }

    /// <summary>Each frame once the canvases are laid out, just before the picture: the time to say what is out of view.</summary>
    public event Action? LaidOut;

    internal void LayOut()
    {
        foreach (var canvas in RootCanvases)
            Guard.Run(static canvas => canvas.LayOut(), canvas);
        if (LaidOut is { } laidOut)
            Guard.Run(laidOut);
    }

    /// <summary>A renderer that this stage has keyed has changed its layer or order, so its key is due again.</summary>
    internal void Resort(Renderer renderer) => keys.Resort(renderer);

    /// <summary>A renderer that this stage has keyed has begun or stopped showing, so its node's draw keys are due again.</summary>
    internal void Rekey(Renderer renderer) => keys.Rekey(renderer);

    /// <summary>A node that has a renderer put aside, or whose quads are kept, has moved.</summary>
    internal void Unpark(Node node) => parking.Unpark(node, keys.Entries, tree.Parts);

    /// <summary>A renderer put aside has changed what it draws.</summary>
    internal void Unpark(Renderer renderer) => parking.Unpark(renderer, keys.Entries, tree.Parts);

    /// <summary>A canvas, group or mask has changed how it sorts, fades or clips what lies below it, in the running tree.</summary>
    internal static void Restyle(Component setting)
    {
        // One not yet on a node shapes nothing, and is heard of when it starts running on one; one outside any runtime is
        // heard of when its node joins a tree, which has that subtree walked again.
        if (setting.Node is null || Runtime.CurrentOrNull?.Stage is not { } stage)
            return;

        Interlocked.Increment(ref stage.restyles);

        // The running stage notes where, so that it can take on the settings of that subtree alone. One made on another thread
        // goes unnoted, and leaves the whole tree due.
        if (stage.restyled.Count < MostRestyled && stage.collecting == Environment.CurrentManagedThreadId)
            stage.restyled.Add(setting.Node);
    }

    /// <summary>A part that can be out of view has come into it, or gone out of it, in the running tree.</summary>
    public static void ViewChanged()
    {
        if (Runtime.CurrentOrNull?.Stage is { } stage)
            Interlocked.Increment(ref stage.restyles);
    }

    /// <summary>
    /// What draws, or what takes the pointer, in the order of the sort. The sort is skipped when nothing has moved since the
    /// last time, and starts from the last order when the same things are there.
    /// </summary>
    List<long> Collect(bool forHitTest)
    {
        var isHitTest = forHitTest;
        var caches = Runtime.Current.Caches;
        collecting = Environment.CurrentManagedThreadId;
        var restyle = Restyles;
        var isCulling = !isHitTest && this == Runtime.Current.Stage;
        (settings.IsHitTest, settings.IsCulling) = (isHitTest, isCulling);
        var order = isHitTest ? targets.Order : keys.Order;
        order.Unsorted.Clear();

        // Only the runtime's own stage hears of renderers' changes, so only it may keep its draw keys from the last frame.
        var isKeyKept = isCulling && keys.IsKeyed && caches.Keys;

        // After a drawing pass a subtree walked again needs only its own keys made, from what the rest of the tree took on
        // then. Should a canvas, group or mask have changed since, somewhere this stage was not told of, the whole tree takes
        // on its settings afresh below, and that finds any key made with what no longer holds.
        var isSettled = !settings.HaveMasksMoved();
        var isRestyled = restyle != passRestyle;
        var isPatching = isKeyKept && passRestyle != -1;
        var hasChanged = tree.Follow(Runtime.Current.Scenes.Loaded, isPatching ? keySubtree : null, caches.Tree) && !(isPatching && !tree.IsRewalked);
        if (isPatching && !hasChanged)
            hasChanged = !keys.KeyRekeyed();

        // A restyle that every stage heard of, but this one saw made within a few of its subtrees, needs those subtrees'
        // settings taken on again, and their keys made, and no more. Every restyle since the last pass must have been noted
        // by this stage, or one was made where it cannot tell.
        if (isPatching && !hasChanged && isRestyled && isSettled && restyle - passRestyle == restyled.Count && keys.KeyRestyled(restyled))
        {
            (passRestyle, isRestyled) = (restyle, false);
            restyled.Clear();
        }

        // Renderers begun or stopped showing while the keys could not be patched leave them all due.
        if (hasChanged || !isHitTest && keys.HasRekeyed)
            isKeyKept = keys.IsKeyed = false;

        if (isHitTest)
            targets.Entries.Clear();

        // With the tree, its canvases, groups and masks all as they were, each node takes on just what it did last time,
        // and last time's keys were made to match it.
        if (isHitTest || hasChanged || isRestyled || !isSettled || !caches.Keys)
            isKeyKept &= TakeOnSettings(isHitTest, restyle);

        if (!isHitTest)
        {
            if (isKeyKept)
                keys.KeyResorted();
            else
                keys.KeyAll();
        }

        return order.Sort(isFresh: !caches.Keys);
    }

    /// <summary>The whole tree takes on its settings afresh; false when the draw keys were made with something that has changed.</summary>
    bool TakeOnSettings(bool isHitTest, int restyle)
    {
        WholeTreePasses++;
        var isKeyKept = settings.TakeOnAll(out var hasContextChanged);
        if (hasContextChanged)
            parking.UnparkAll();
        passRestyle = isHitTest ? -1 : restyle;
        restyled.Clear();
        return isKeyKept;
    }
}
