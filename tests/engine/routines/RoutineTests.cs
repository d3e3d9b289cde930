using System.Collections;
using Tovarin.Engine.Hosting;
using Tovarin.Engine.UI;

namespace Tovarin.Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> steps = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_first_step_runs_at_once_and_each_wait_takes_its_time()
    {
        Routine.Start(Story());
        Assert.Equal(["start 0", "inner 0"], steps);

        host.Run(2);
        Assert.Equal(["start 0", "inner 0", "back 1", "second 31", "finished routine 32", "empty iterator 33", "end of frame 33"], steps);

        IEnumerator Story()
        {
            Note("start");
            yield return Inner();
            Note("back");
            yield return Wait.Seconds(1);
            Note("second");
            yield return Routine.Start(Nothing());
            Note("finished routine");
            yield return Nothing();
            Note("empty iterator");
            yield return Wait.EndOfFrame;
            Note("end of frame");
        }

        IEnumerator Inner()
        {
            Note("inner");
            yield return null;
        }

        static IEnumerator Nothing()
        {
            yield break;
        }
    }

    [Fact]
    public void A_routine_that_stops_itself_finishes_its_step_and_reports_once()
    {
        Routine routine = null!;
        routine = new Routine(Story());
        routine.Finished += stopped => Note($"stopped {stopped}");
        routine.Begin();
        routine.Stop();
        host.Step(2);

        Assert.Equal(["stopped True 0", "rest of step 0"], steps);

        IEnumerator Story()
        {
            routine.Stop();
            Note("rest of step");
            yield return null;
            Note("too far");
        }
    }

    [Fact]
    public void Deactivating_a_node_ends_its_routines_but_a_free_one_only_pauses_when_told()
    {
        var owner = host.Scene.Add(new Node("owner")).Add<CanvasGroup>();
        owner.After(0.1f, () => Note("owned"));
        var free = Routine.After(0.1f, () => Note("free"));

        owner.Node.SetActive(false);
        owner.Node.SetActive(true);
        free.Pause();
        host.Step(10);
        free.Resume();
        host.Step(10);

        Assert.Equal(["free 11"], steps);
    }

    /// <summary>Each step costs the milliseconds in its name; the slice is ten of them, and only a spent one ends a frame.</summary>
    [Fact]
    public void A_paced_routine_waits_a_frame_only_once_its_slice_is_spent_and_keeps_every_other_wait()
    {
        Routine.Start(Paced.Steps(Story(), sliceSeconds: 0.01));
        host.Run(1.2f);

        Assert.Equal(
            ["3 0", "3 0", "3 0", "3 0", "12 1", "1 2", "inner 4 2", "inner 6 2", "4 3", "after a second 33", "0 33", "0 33"],
            steps);

        IEnumerator Story()
        {
            foreach (var cost in (int[])[3, 3, 3, 3, 12, 1])
                yield return Costing(cost);

            yield return Inner();
            yield return Costing(4);
            yield return Wait.Seconds(1);
            Note("after a second");
            yield return Costing(0);
            yield return Costing(0);
        }

        IEnumerator Inner()
        {
            yield return Costing(4, "inner ");
            yield return Costing(6, "inner ");
        }

        IEnumerator Costing(int milliseconds, string what = "")
        {
            Note($"{what}{milliseconds}");
            host.Clock.Advance(TimeSpan.FromMilliseconds(milliseconds));
            yield return null;
        }
    }

    void Note(string what) => steps.Add($"{what} {Time.FrameCount}");
}
