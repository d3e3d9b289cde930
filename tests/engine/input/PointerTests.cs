/*
 * Drives pointer input, hit testing, triggers and text entry through a headless host and checks
 * what nodes hear. A test builds nodes in the host's scene, feeds input through Gesture or
 * straight into Input, and steps frames so that it is delivered. Recorder components write "node
 * event" lines into the shared list, whose order the assertions compare. xUnit makes a new
 * instance for each case, so host and list start fresh.
 */
using Tovarin.Engine.Drawing;
using Tovarin.Engine.Hosting;
using Tovarin.Engine.Input;
using Tovarin.Engine.UI;

namespace Tovarin.Engine.Tests;

public sealed class PointerTests : IDisposable
{
    static readonly Vector2 Middle = new(360, 640);

    readonly HeadlessHost host = new();
    readonly List<string> events = [];

    InputRouter Input => host.Runtime.Input;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_drag_can_be_handed_over_by_a_node_that_then_disappears()
    {
        var cat = host.Scene.Add(new Node("cat").With(new Recorder(events)));
        var card = new RectNode("card").Sized(100, 100);
        card.Add(new Recorder(events)).Dragged = pointer =>
        {
            // Recorder notes "card drag" before it calls this, so the move that hands the drag
            // over still counts as the card's. The next move and the release go to the cat,
            // although the card is inactive by then.
            pointer.DragReceiver = cat;
            card.SetActive(false);
        };
        AddCanvas(SortingLayer.UI, card);

        Gesture(Middle, Middle + new Vector2(0, 40), Middle + new Vector2(0, 200));

        Assert.Equal(["card down", "card begin", "card drag", "cat drag", "cat end"], events);
    }

    [Fact]
    public void A_button_in_a_list_clicks_on_a_tap_but_gives_way_to_a_drag()
    {
        var button = new RectNode("button").Sized(200, 2000);
        button.Add<Button>().Clicked += () => events.Add("click");
        var list = new RectNode("list").Sized(300, 300).With(new Mask(), new ScrollView())
            .Containing(new RectNode("Content").Sized(300, 2000).Pin(Anchor.Top).Containing(button));
        AddCanvas(SortingLayer.UI, list);

        Input.Press(Middle);
        Input.Release(Middle);
        host.Step();
        Gesture(Middle, Middle + new Vector2(0, 20), Middle + new Vector2(0, 100));
        // A tap 400 below the middle still falls on the 2000-tall button but outside the list,
        // which reaches 150 either way, so the mask has to keep it from clicking.
        Gesture(Middle - new Vector2(0, 400));

        Assert.Equal(["click"], events);
        // The drag climbs 100 in all and 80 of that after its second point, so the first 20 may go
        // into recognising it as a drag.
        Assert.True(list.Get<ScrollView>()!.Offset >= 80);
    }

    [Theory]
    [InlineData(SortingLayer.Default, 99999, "panel")]
    [InlineData(SortingLayer.UI, -1, "panel")]
    [InlineData(SortingLayer.UI, 1, "cat")]
    [InlineData(SortingLayer.Dragging, -99999, "cat")]
    public void World_things_and_panels_share_one_sort(SortingLayer layer, int order, string expected)
    {
        host.Scene.Add(new Node("cat").With(new SpriteRenderer { Layer = layer, Order = order }, new CircleCollider()));
        // The trim comes after the panel and fills the same canvas, but it does not block the
        // pointer and so must not be the hit.
        AddCanvas(SortingLayer.UI, new RectNode("panel").Fill().With(new Image { BlocksPointer = true }), new RectNode("trim").Fill().With(new Image()));

        Assert.Equal(expected, host.Runtime.Stage.HitTest(Vector2.Zero)?.Name);
    }

    [Fact]
    public void A_falling_body_enters_stays_in_and_leaves_a_trigger()
    {
        host.Scene.Add(new Node("bowl").With(new BoxCollider { Size = Vector2.One }, new Recorder(events)));
        host.Scene.Add(new Node("treat").At(0, 2).With(new CircleCollider { Radius = 0.1f }, new Body()));

        host.Run(2);

        // Stay can be reported on many frames, so repeats are folded and just the order of first
        // appearances is compared.
        Assert.Equal(["bowl enter", "bowl stay", "bowl exit"], events.Distinct());
    }

    [Fact]
    public void A_text_field_takes_typing_and_paste_until_a_press_elsewhere()
    {
        var field = new RectNode("field").Sized(300, 60).Containing(
            new RectNode("Placeholder"), new RectNode("Text").With(new Label()).Containing(new RectNode("Caret"))).Add<TextField>();
        AddCanvas(SortingLayer.UI, field.Node);
        Input.Clipboard.Text = "URR\n";

        Gesture(Middle);
        Input.Type("PX1");
        // After "PX1", Left puts the caret before the 1, Backspace takes the X, and the paste puts
        // URR there without its line break, which gives PURR1.
        foreach (var key in (Key[])[Key.Left, Key.Backspace, Key.Paste])
            Input.PressKey(key);
        Gesture(Vector2.One);
        Input.Type("ignored");
        host.Step();

        Assert.Equal("PURR1", field.Text);
    }

    void AddCanvas(SortingLayer layer, params Node[] children) =>
        host.Scene.Add(new RectNode("canvas").With(new Canvas { Layer = layer }).Containing(children));

    /// <summary>
    /// The first pass moves to where the press already is, so the press gets a frame without
    /// movement, and a path of one point is a tap. The path needs at least one point.
    /// </summary>
    void Gesture(params Vector2[] path)
    {
        Input.Press(path[0]);
        foreach (var point in path)
        {
            Input.Move(point);
            host.Step();
        }

        Input.Release(path[^1]);
        host.Step();
    }

    sealed class Recorder(List<string> events) : Component, IPressHandler, IDragHandler, ITriggerHandler
    {
        public Action<PointerEvent>? Dragged { get; set; }

        public void OnPointerDown(PointerEvent pointer) => Note("down");

        public void OnClick(PointerEvent pointer) => Note("click");

        public void OnBeginDrag(PointerEvent pointer) => Note("begin");

        public void OnDrag(PointerEvent pointer)
        {
            Note("drag");
            Dragged?.Invoke(pointer);
        }

        public void OnEndDrag(PointerEvent pointer) => Note("end");

        public void OnTriggerEnter(Collider other) => Note("enter");

        public void OnTriggerStay(Collider other) => Note("stay");

        public void OnTriggerExit(Collider other) => Note("exit");

        void Note(string what) => events.Add($"{Node.Name} {what}");
    }
}
