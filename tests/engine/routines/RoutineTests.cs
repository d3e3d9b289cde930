/*
 * Checks when routines step, in which order, and what ends or delays them. Most tests start
 * iterators that log the frame they run on, advance the headless host and compare the log with
 * exact frame numbers, which hold because a frame of the host lasts a thirtieth of a second.
 * Others move the clock by random amounts from a fixed seed and check rules over the whole log
 * instead. Note stamps entries with the current frame, which starts at 0 since xUnit gives each
 * case a new host.
 */
using System.Collections;
using System.Diagnostics;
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
        Assert.Equal(["start 0", "inner 0", "deeper 0"], steps);

        host.Run(2);
        // Nested iterators run on without a frame between them: when Deeper's single wait ends on
        // frame 1, Inner and Story both continue there. One second is 30 frames, hence 31. Waiting
        // for a routine that has already finished costs a frame (32), and so does an iterator that
        // yields nothing (33), while the end of the frame comes within frame 33 itself.
        Assert.Equal(
            ["start 0", "inner 0", "deeper 0", "inner again 1", "back 1", "second 31", "finished routine 32", "empty iterator 33", "end of frame 33"],
            steps);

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
            yield return Deeper();
            Note("inner again");
        }

        IEnumerator Deeper()
        {
            Note("deeper");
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
        // Story stops the routine through this variable, so the object is built first and begun
        // later. By the time Begin runs the first step, the variable is set and the Finished
        // handler is attached.
        routine = new Routine(Story());
        routine.Finished += stopped => Note($"stopped {stopped}");
        routine.Begin();
        // The routine has already stopped itself, so this second stop must not report again.
        routine.Stop();
        host.Step(2);

        Assert.Equal(["stopped True 0", "rest of step 0"], steps);

        IEnumerator Story()
        {
            // Finished is raised inside this call, so "stopped" is noted before the rest of the
            // step. The code up to the next yield still runs, and what follows that yield does
            // not.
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

        // Switching the node off ends the routine it owns, and switching it on again does not
        // bring it back, so "owned" is never noted.
        owner.Node.SetActive(false);
        owner.Node.SetActive(true);
        // A tenth of a second is about three frames, so the routine falls due while paused. It
        // runs on frame 11, the first after it resumes, which shows that its time went on passing
        // during the pause.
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

        // Three steps of 3 make 9, still under the slice of ten, so a fourth runs on frame 0 and
        // brings it to 12. The 12 fills frame 1 alone. On frame 2 the costs 1, 4 and 6 add up to
        // 11, inner steps included. The wait of a second after frame 3 is kept in full and ends on
        // frame 33, where the two free steps share a frame.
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
            // The cost is put on the manual clock after the note, so a step is logged on the frame
            // it began and the slice sees its time as spent.
            host.Clock.Advance(TimeSpan.FromMilliseconds(milliseconds));
            yield return null;
        }
    }

    /// <summary>
    /// On a manual clock that follows the machine within a frame, a paced routine lets frames go as on the player's clock:
    /// steps that each keep the machine busy for four milliseconds fill a slice of ten in three at most. Left to itself the
    /// clock sees no time pass within a frame, and every step runs in the first.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_paced_routine_slices_by_the_machines_time_only_on_a_clock_that_follows_it(bool follows)
    {
        host.Clock.FollowsMachineWithinFrame = follows;
        var frames = new List<int>();
        Routine.Start(Paced.Steps(Busy(), sliceSeconds: 0.01));
        host.Run(1);

        var stepsEachFrame = frames.GroupBy(frame => frame).Select(frame => frame.Count()).ToList();
        Assert.Equal(12, frames.Count);
        // Three steps take at least 12 milliseconds and spend the slice, so twelve steps need four
        // frames or more. A slow machine just puts fewer steps in a frame, which both bounds
        // allow.
        if (follows)
            Assert.True(stepsEachFrame.Count >= 4 && stepsEachFrame.Max() <= 3, $"Steps in each frame: {string.Join(", ", stepsEachFrame)}.");
        else
            Assert.Equal([12], stepsEachFrame);

        IEnumerator Busy()
        {
            for (var step = 0; step < 12; step++)
            {
                frames.Add(Time.FrameCount);
                var began = Stopwatch.GetTimestamp();
                // Spins on real time, because the manual clock does not move by itself and a sleep
                // could last much longer than asked.
                while (Stopwatch.GetElapsedTime(began).TotalMilliseconds < 4)
                {
                }

                yield return null;
            }
        }
    }

    [Fact]
    public void A_routine_asleep_on_game_seconds_wakes_on_the_frame_that_a_condition_on_the_same_time_would()
    {
        // Uneven frames, some longer than the cap, so that due times fall anywhere between two frames.
        var random = new Random(5);
        var runtime = host.Runtime;
        var woken = new Dictionary<string, int>();
        for (var i = 0; i < 40; i++)
        {
            var (seconds, name) = ((float)random.NextDouble() * 3, $"sleeper {i}");
            // Taken before either routine starts, so that both count from the same moment. Due is
            // set a tenth of a millisecond early, so a frame that falls short by a rounding error
            // still counts as on time.
            var due = runtime.GameTime + seconds - 1e-4;
            Routine.Start(WakeAfter(Wait.Seconds(seconds), name));
            Routine.Start(WakeAfter(Wait.Until(() => runtime.GameTime >= due), $"{name} asked"));
            // Moves on after about one pair in four, so that sleepers begin on different frames
            // and several also begin on the same one.
            if (random.Next(4) == 0)
                Advance(random);
        }

        for (var frame = 0; frame < 200; frame++)
            Advance(random);

        // Forty sleepers and their forty polling twins; a lower count means that some never woke,
        // which the comparison below could miss.
        Assert.Equal(80, woken.Count);
        Assert.All(woken.Where(pair => !pair.Key.EndsWith(" asked", StringComparison.Ordinal)), pair => Assert.Equal(woken[$"{pair.Key} asked"], pair.Value));

        IEnumerator WakeAfter(IWait wait, string name)
        {
            yield return wait;
            woken[name] = Time.FrameCount;
        }

        void Advance(Random random)
        {
            host.Clock.Advance(TimeSpan.FromSeconds(random.NextDouble() * 0.15));
            runtime.Step();
        }
    }

    [Fact]
    public void Routines_that_end_start_and_stop_one_another_mid_frame_step_once_a_frame_in_the_order_they_began()
    {
        var random = new Random(11);
        // Ids are handed out in the order routines begin, so sorting by id gives the expected
        // order of steps.
        var (log, all, next) = (new List<(int Frame, int Id)>(), new List<(int Id, Routine Routine)>(), 0);
        Begin();
        Begin();
        Begin();
        host.Step(120);

        // Every routine steps in the frame it begins, then once in each frame until it ends, and within a frame later
        // routines never step before earlier ones, except the one begun in the middle of that frame's pass.
        foreach (var frame in log.GroupBy(entry => entry.Frame))
        {
            var ids = frame.Select(entry => entry.Id).ToList();
            Assert.Equal(ids.Distinct().Count(), ids.Count);
        }

        foreach (var (id, routine) in all)
        {
            var frames = log.Where(entry => entry.Id == id).Select(entry => entry.Frame).ToList();
            // The frames must run on without a gap from the first one: a routine first seen on
            // frame 4 with three entries has to show 4, 5 and 6.
            Assert.Equal(Enumerable.Range(frames[0], frames.Count), frames);
            if (routine.IsRunning)
                Assert.Equal(host.Runtime.FrameCount, frames[^1]);
        }

        foreach (var frame in log.GroupBy(entry => entry.Frame))
        {
            // Keeps the ids that already stepped on an earlier frame. Those begun during this
            // frame took their first step inside another's and may stand out of order.
            var stepped = frame.Select(entry => entry.Id).Where(id => log.Any(entry => entry.Id == id && entry.Frame < frame.Key)).ToList();
            Assert.Equal(stepped.Order(), stepped);
        }

        // Guards against a run in which nearly everything ended early and the checks above had
        // little to look at.
        Assert.True(all.Count > 30, $"only {all.Count} routines began");

        void Begin()
        {
            var id = next++;
            // The first step runs inside Start and may begin more routines, so the id is taken
            // beforehand, and a routine begun in that step enters the list before the one that
            // began it.
            all.Add((id, Routine.Start(Life(id))));
        }

        IEnumerator Life(int id)
        {
            while (true)
            {
                log.Add((Time.FrameCount, id));
                // Of twelve draws one ends the routine, two begin another while fewer than 200 are
                // listed, and one stops a routine picked from the list, which may be itself or one
                // that has ended. The rest just wait a frame.
                switch (random.Next(12))
                {
                    case 0:
                        yield break;
                    case 1 or 2 when all.Count < 200:
                        Begin();
                        break;
                    case 3:
                        var (_, other) = all[random.Next(all.Count)];
                        other.Stop();
                        break;
                }

                yield return null;
            }
        }
    }

    [Fact]
    public void Sleepers_that_are_stopped_paused_and_woken_among_busy_routines_step_in_the_order_they_began_on_the_frame_they_fall_due()
    {
        // Uneven frames, so that many sleepers fall due on one frame and have to go back among the others in their places.
        var random = new Random(23);
        var runtime = host.Runtime;
        var (log, all, next, wakes) = (new List<(int Frame, int Id)>(), new Dictionary<int, Routine>(), 0, 0);
        // Holds, for a routine asleep on a timer, the game time it is due and the frame on which
        // it went to sleep.
        var dueBy = new Dictionary<int, (double Due, int Since)>();
        var (stopped, paused, misses) = (new Dictionary<int, int>(), new HashSet<int>(), new List<string>());
        var gameTimes = new Dictionary<int, double> { [runtime.FrameCount] = runtime.GameTime };
        for (var i = 0; i < 6; i++)
            Begin();
        for (var frame = 0; frame < 300; frame++)
        {
            host.Clock.Advance(TimeSpan.FromSeconds(random.NextDouble() * 0.12));
            runtime.Step();
            // Written after the step, so while routines run the current frame has no entry yet and
            // they ask the runtime for its time.
            gameTimes[runtime.FrameCount] = runtime.GameTime;
        }

        Assert.Empty(misses);
        Assert.True(next > 60, $"only {next} routines began");
        // Wakes are counted whether on time or not, so this number means what its message says
        // just because misses was found empty first.
        Assert.True(wakes > 100, $"only {wakes} sleepers woke on time");

        // Within a frame, those that began before it step in the order they began.
        foreach (var frame in log.GroupBy(entry => entry.Frame))
        {
            // Leaves out routines whose first step was on this frame, since that step ran inside
            // the one that began them.
            var earlier = frame.Select(entry => entry.Id).Where(id => log.First(entry => entry.Id == id).Frame < frame.Key).ToList();
            Assert.Equal(earlier.Order(), earlier);
        }

        // A stopped routine never steps again, and none steps twice in a frame.
        foreach (var (id, frame) in stopped)
            Assert.DoesNotContain(log, entry => entry.Id == id && entry.Frame > frame);
        foreach (var group in log.GroupBy(entry => entry.Id))
            Assert.Equal(group.Select(entry => entry.Frame).Distinct().Count(), group.Count());

        // Its first step runs inside the start, and may begin more.
        void Begin()
        {
            var id = next++;
            all[id] = Routine.Start(Life(id));
        }

        // One begun meanwhile, if it is past its first step.
        (int Id, Routine? Routine) Pick() => random.Next(next) is var id ? (id, all.GetValueOrDefault(id)) : default;

        IEnumerator Life(int id)
        {
            while (true)
            {
                // One never paused wakes on the first frame after its yield whose time has come.
                if (dueBy.Remove(id, out var sleep) && !paused.Contains(id))
                {
                    // Looks at the frames strictly between falling asleep and now. Asleep since
                    // frame 10 and awake on 14, it checks 11, 12 and 13; if one of them had
                    // reached the due time, the routine woke too late. The other half of the test
                    // below catches waking too early.
                    var late = Enumerable.Range(sleep.Since + 1, Time.FrameCount - sleep.Since - 1).Any(frame => gameTimes[frame] >= sleep.Due);
                    if (late || runtime.GameTime < sleep.Due)
                        misses.Add($"{id} woke on frame {Time.FrameCount} at {runtime.GameTime}, due at {sleep.Due} since frame {sleep.Since}");
                    wakes++;
                }

                log.Add((Time.FrameCount, id));
                // Where a guard fails, as when the picked routine has ended or is still in its
                // first step, no other case matches and the routine just waits a frame.
                switch (random.Next(16))
                {
                    case 0:
                        yield break;
                    case 1 or 2 or 3 when next < 150:
                        Begin();
                        break;
                    case 4 when Pick() is (var victim, { IsRunning: true } other):
                        // The victim may be this very routine. It has already logged this frame,
                        // so the check after the run looks for entries on later frames only.
                        stopped[victim] = Time.FrameCount;
                        other.Stop();
                        break;
                    case 5 when Pick() is (var sleepy, { } napper):
                        paused.Add(sleepy);
                        napper.Pause();
                        // Resumes it within a second, through a routine of its own that does not
                        // appear in the log.
                        Routine.After((float)random.NextDouble(), napper.Resume);
                        break;
                    case >= 9:
                        var seconds = (float)random.NextDouble() * 2;
                        // Recorded before the yield, with the same small allowance as a frame that
                        // lands just short of the due time needs.
                        dueBy[id] = (runtime.GameTime + seconds - 1e-4, Time.FrameCount);
                        yield return Wait.Seconds(seconds);
                        // Goes straight back to the top, so that the wake is judged on the frame
                        // it happens; falling through would add a frame of waiting first.
                        continue;
                }

                yield return null;
            }
        }
    }

    [Fact]
    public void The_end_of_frame_still_comes_to_a_routine_after_others_that_waited_for_it_were_stopped()
    {
        // ToList starts the three at once. Left lazy, they would start when the list is first
        // walked, after the routine meant to stop them.
        var waiters = Enumerable.Range(0, 3).Select(_ => Routine.Start(WaitForEndsOfFrames("stopped"))).ToList();
        Routine.Start(StopWaiters());
        host.Step();
        Assert.Empty(steps);

        Routine.Start(WaitForEndsOfFrames("kept"));
        host.Step(2);
        // Started after frame 1, it passes its plain wait on frame 2 and is called at that frame's
        // end, then again on frame 3. The stopped waiters left nothing behind that would swallow
        // or double the call.
        Assert.Equal(["kept 2", "kept 3"], steps);

        IEnumerator WaitForEndsOfFrames(string name)
        {
            while (true)
            {
                yield return null;
                yield return Wait.EndOfFrame;
                Note(name);
            }
        }

        // Later in the frame than the waiters, so that each is stopped while it waits for the frame's end.
        IEnumerator StopWaiters()
        {
            yield return null;
            waiters.ForEach(waiter => waiter.Stop());
        }
    }

    void Note(string what) => steps.Add($"{what} {Time.FrameCount}");
}
