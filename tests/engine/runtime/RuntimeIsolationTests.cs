using Tovarin.Engine.Drawing;
using Tovarin.Engine.Hosting;
using Tovarin.Engine.UI;

namespace Tovarin.Engine.Tests;

public sealed class RuntimeIsolationTests : IDisposable
{
    readonly HeadlessHost quiet = new(seed: 5);
    readonly HeadlessHost busy = new(seed: 6);

    public void Dispose()
    {
        quiet.Dispose();
        busy.Dispose();
    }

    /// <summary>
    /// Two games in one process, as the tests and the tour run them: one stands still while the other fades, moves and
    /// restyles its tree and wakes a part that hears of contacts. The still one must go on as if it were alone, keeping
    /// what its stage found and never scanning its colliders.
    /// </summary>
    [Fact]
    public void What_one_runtime_changes_leaves_what_another_keeps_alone()
    {
        quiet.Runtime.MakeCurrent();
        var canvas = quiet.Scene.Add(new RectNode("canvas").With(new Canvas()));
        canvas.AddChild(new RectNode("panel").Sized(100, 100).With(new Image { Sprite = Art.White }).With(new CanvasGroup { Alpha = 0.5f }));
        quiet.Scene.Add(new Node("bowl").With(new BoxCollider { Size = Vector2.One }));
        quiet.Scene.Add(new Node("rug").With(new CircleCollider { Radius = 1 }));
        var window = new DrawList();
        for (var frame = 0; frame < 3; frame++)
            Frame(quiet, window);
        var passes = quiet.Runtime.Stage.WholeTreePasses;

        busy.Runtime.MakeCurrent();
        var busyCanvas = busy.Scene.Add(new RectNode("canvas").With(new Canvas()));
        var fade = busyCanvas.AddChild(new RectNode("panel").Sized(100, 100).With(new Image { Sprite = Art.White })).Add(new CanvasGroup());
        var mover = busy.Scene.Add(new Node("mover"));
        busy.Scene.Add(new Node("ear").With(new CircleCollider { Radius = 1 }).With(new Ear()));
        for (var frame = 0; frame < 10; frame++)
        {
            busy.Runtime.MakeCurrent();
            fade.Alpha = frame % 2 == 0 ? 0.3f : 0.7f;
            mover.SetParent(frame % 2 == 0 ? busyCanvas : null);
            Frame(busy, new DrawList());
            Frame(quiet, window);
        }

        Assert.Equal(passes, quiet.Runtime.Stage.WholeTreePasses);
        Assert.False(quiet.Runtime.ScansContacts);
        Assert.True(busy.Runtime.ScansContacts);
    }

    static void Frame(HeadlessHost host, DrawList list)
    {
        host.Clock.Advance(HeadlessHost.FrameTime);
        host.Runtime.Step(list);
    }

    sealed class Ear : Component, ITriggerHandler;
}
