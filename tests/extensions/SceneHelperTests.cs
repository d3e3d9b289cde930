/*
 * Covers helpers that work on scene nodes, textures, background jobs and tasks. The node and
 * texture tests compare results straight after the call. The job and task tests step the host
 * until the outcome arrives, then read the host's errors and warnings, where failures are
 * reported.
 */
using Emberwick.Managers;
using Tovarin.Awaiting;
using Tovarin.Engine.Drawing;
using Tovarin.Engine.Hosting;
using Tovarin.Extensions.Sorting;

namespace Tovarin.Extensions.Tests;

public sealed class SceneHelperTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The recursive search finishes each child's subtree before the next child, so it meets the
    /// deeper node first, and it does not return the root although that name matches too. It also
    /// takes "Card/Basket" as a plain name, which no node has.
    /// </summary>
    [Fact]
    public void A_recursive_search_goes_deep_first_and_only_a_plain_one_follows_paths()
    {
        var (deep, shallow) = (new Node("Basket"), new Node("Basket"));
        var root = new Node("Basket").Containing(new Node("Card").Containing(deep), shallow);

        Assert.Same(deep, root.SearchForNamedChild("Basket", recursive: true));
        Assert.Same(shallow, root.SearchForNamedChild("Basket"));
        Assert.Same(deep, root.SearchForNamedChild("Card/Basket"));
        Assert.Null(root.SearchForNamedChild("Card/Basket", recursive: true));
    }

    [Fact]
    public void Rectangles_are_placed_on_their_canvas()
    {
        var canvas = new RectNode("Canvas") { SizeDelta = new(720, 1280) };
        var panel = canvas.FindOrBuildPanel("Panel").ExpandRectFull(10, 20, 30, 40);
        var farLeft = new Node("Cat").At(-50, 0);

        Assert.Same(panel, canvas.FindOrBuildPanel("Panel"));
        // The arguments fill the y and x of OffsetMin, then the y and x of OffsetMax, and of these
        // just the top value is negated.
        Assert.Equal((new(20, 10), new(40, -30)), (panel.OffsetMin, panel.OffsetMax));
        // The cat lies far outside the view, so clamping puts it at the left edge, half of 720
        // from the centre.
        Assert.Equal(new(-360, 0), farLeft.GetPositionOnCanvas(canvas, clamped: true));
    }

    [Fact]
    public void Siblings_are_sorted_by_their_keys()
    {
        Card[] cards = [new(5, new("a")), new(1, new("b")), new(3, new("c")), new(1, new("d"))];
        var rack = new Node("Rack").Containing([.. cards.Select(card => card.Node)]);

        SceneObjectSorter<Card>.Sort(cards);

        // Equal keys keep their given order, so "b" stays ahead of "d".
        Assert.Equal("bdca", string.Concat(rack.Children.Select(child => child.Name)));
    }

    [Fact]
    public void Textures_scale_whole_or_in_part()
    {
        var (texture, red) = (new Texture(2, 2), new Color(1, 0, 0));
        texture.SetPixel(1, 1, red);

        // The area's y and the pixel's y count from opposite edges, so the area at (1,0) picks the
        // pixel set at (1,1).
        Assert.Equal(red, texture.CopyAndScaleArea(3, 3, new(1, 0, 1, 1), FilterMode.Point).GetPixel(0, 0));

        texture.Scale(8, 4, FilterMode.Point);
        // Each old pixel becomes a block 4 wide and 2 high, so red starts at x = 4 and its left
        // neighbour is still clear.
        Assert.Equal((8, red, Color.Clear), (texture.Width, texture.GetPixel(4, 2), texture.GetPixel(3, 2)));
    }

    [Fact]
    public void Background_jobs_take_turns_and_one_that_throws_holds_nothing_up()
    {
        List<object?> steps = [];
        var queue = new BackgroundWorkerQueue();
        queue.Enqueue("first", argument => argument, steps.Add);
        queue.Enqueue(null, _ => throw new InvalidOperationException("spilt"), steps.Add);
        // Reads the count while running, so "after 1" shows that it started after the first job's
        // callback had been called.
        queue.Enqueue(null, _ => $"after {steps.Count}", steps.Add);

        // Two, not three, because the job that throws never reaches its callback.
        host.StepUntil(() => steps.Count == 2);

        Assert.Equal(["first", "after 1"], steps);
        Assert.Contains("spilt", Assert.Single(host.Errors).Message);
    }

    [Fact]
    public void A_forgotten_task_that_fails_is_a_warning_and_a_watched_one_an_error()
    {
        var chore = new TaskCompletionSource();
        chore.Task.Forget();
        chore.Task.CatchErrors();
        // Waiting on the task ends when it fails but logs nothing itself, so one warning and one
        // error remain to be found.
        var waiting = Routine.Start(chore.Task.AsEnumerator());
        host.Step();
        Assert.False(waiting.IsDone);

        chore.SetException(new InvalidOperationException("spilt"));
        // The reports may arrive in different steps, so the wait covers all three outcomes before
        // anything is compared.
        host.StepUntil(() => waiting.IsDone && host.Errors.Count > 0 && host.Warnings.Count > 0);

        Assert.Contains("spilt", Assert.Single(host.Warnings).Message);
        Assert.Contains("spilt", Assert.Single(host.Errors).Message);
    }

    sealed record Card(int SortOrder, Node Node) : ISortableSceneObject;
}
