/*
 * Checks how sequences started on a component run, wait, stop and end. A sequence takes its first
 * step inside StartCoroutine and later ones as the world steps, so the tests record frame counts
 * or log lines and compare them with the exact frames expected. The frame count is 0 before the
 * first step. Stopping by name, stopping from inside and switching objects off are checked for
 * what still runs and what does not.
 */
using System.Collections;
using System.Numerics;

namespace SunnyFarm.Engine.Tests;

public class SequenceTests
{
    /// <summary>
    /// Records the frame of each step and one more after the last yield, so two steps give three
    /// entries if the sequence runs to its end.
    /// </summary>
    private static IEnumerator Frames(List<long> frames, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            frames.Add(Time.FrameCount);
            yield return null;
        }

        frames.Add(Time.FrameCount);
    }

    [Fact]
    public void First_step_runs_inside_the_start_call_including_nested_starts_and_inline_routines()
    {
        TestWorld.New();
        var a = TestWorld.Obj("a").AddComponent<Probe>();
        var b = TestWorld.Obj("b").AddComponent<Probe>();
        var log = new List<string>();

        IEnumerator Inner()
        {
            log.Add("inner");
            yield break;
        }

        IEnumerator Third()
        {
            log.Add("third");
            yield return null;
        }

        IEnumerator Second()
        {
            b.StartCoroutine("third", Third());
            log.Add("second");
            yield return null;
        }

        IEnumerator First()
        {
            log.Add("first");
            a.StartCoroutine("second", Second());
            // The inner routine runs in place: it ends without a wait, so the outer one continues
            // in the same call and logs "after inner" at once.
            yield return Inner();
            log.Add("after inner");
            yield return null;
            log.Add("next frame");
        }

        a.StartCoroutine("first", First());

        // Second starts Third before logging itself, so "third" comes before "second". First then
        // stops at its yield, and "next frame" is missing because the world is never stepped.
        Assert.Equal(["first", "third", "second", "inner", "after inner"], log);
    }

    [Fact]
    public void Yield_null_resumes_once_per_frame_whether_started_outside_a_frame_in_an_update_or_by_another_sequence()
    {
        var w = TestWorld.New();
        var outside = new List<long>();
        var inUpdate = new List<long>();
        var fromSequence = new List<long>();
        var p = TestWorld.Obj("p").AddComponent<Probe>();
        p.OnUpdate = self =>
        {
            // The update runs each frame, so the test on the frame keeps it to a single start.
            if (Time.FrameCount == 2)
            {
                self.StartCoroutine("u", Frames(inUpdate, 2));
            }
        };

        IEnumerator Starter()
        {
            yield return null;
            yield return null;

            // Frame 2's resume pass: the new sequence must not run a second step in this pass.
            p.StartCoroutine("s", Frames(fromSequence, 2));
        }

        p.StartCoroutine("outside", Frames(outside, 2));
        p.StartCoroutine("starter", Starter());
        w.Steps(6);

        // All three sequences advance one step per frame from the frame they were started in,
        // which is 0 for this one and 2 for the other two.
        Assert.Equal([0L, 1, 2], outside);
        Assert.Equal([2L, 3, 4], inUpdate);
        Assert.Equal([2L, 3, 4], fromSequence);
    }

    [Theory]
    [InlineData(1f / 60f, 0f, 0, 1)]
    [InlineData(1f / 60f, 1f, 0, 60)]
    [InlineData(1f / 60f, 1f, 7, 60)]
    [InlineData(1f / 60f, 0.5f, 3600, 30)]
    [InlineData(1f / 60f, 2.5f, 13, 150)]
    [InlineData(1f / 30f, 1f, 5, 30)]
    [InlineData(0.1f, 0.25f, 2, 3)]
    public void Wait_for_seconds_resumes_at_the_first_frame_whose_game_time_reaches_it(float dt, float seconds, int framesBefore, int framesWaited)
    {
        var w = TestWorld.New();
        var p = TestWorld.Obj("p").AddComponent<Probe>();
        // Game time has already built up when the wait begins, up to 3600 frames in one row, so
        // rounding in a long-running clock must not shift the result by a frame.
        w.Steps(framesBefore, dt);
        long startFrame = -1;
        long resumedFrame = -1;

        IEnumerator Wait()
        {
            startFrame = Time.FrameCount;
            yield return new WaitForSeconds(seconds);
            resumedFrame = Time.FrameCount;
        }

        p.StartCoroutine("wait", Wait());
        // One frame short of the target the wait must still hold, and the next step must end it.
        // With steps of 0.1, a wait of 0.25 ends after the third, at 0.3. A wait of 0 still costs
        // one frame.
        w.Steps(framesWaited - 1, dt);
        Assert.Equal(-1, resumedFrame);
        w.Step(dt);
        Assert.Equal(framesWaited, resumedFrame - startFrame);
    }

    [Fact]
    public void Waiting_for_another_components_sequence_resumes_when_it_ends_and_also_when_it_is_stopped()
    {
        var w = TestWorld.New();
        var waiter = TestWorld.Obj("waiter").AddComponent<Probe>();
        var workerObject = TestWorld.Obj("worker");
        var worker = workerObject.AddComponent<Probe>();
        long workEnded = -1;
        long waitEnded = -1;

        IEnumerator Work(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                yield return null;
            }

            workEnded = Time.FrameCount;
        }

        IEnumerator Wait(Coroutine other)
        {
            yield return other;
            waitEnded = Time.FrameCount;
        }

        // The waiter is resumed before the worker in each pass, and also when it is started first.
        var pending = worker.StartCoroutine("work", Work(3));
        waiter.StartCoroutine("wait", Wait(pending));
        w.Steps(2);
        Assert.Equal(-1, waitEnded);
        w.Steps(3);
        Assert.Equal(3, workEnded);
        // The waiter may notice the end in the same pass or in the following frame; both are
        // accepted.
        Assert.InRange(waitEnded, workEnded, workEnded + 1);

        // A sequence stopped by switching its object off ends the wait too.
        waitEnded = -1;
        pending = worker.StartCoroutine("work", Work(100));
        waiter.StartCoroutine("wait", Wait(pending));
        w.Steps(2);
        workerObject.SetActive(false);
        w.Steps(2);
        Assert.True(pending.IsFinished);
        Assert.NotEqual(-1, waitEnded);

        // So does a start that was ignored (inactive object).
        waitEnded = -1;
        // The worker's object is still switched off from above, so this start returns a handle
        // that is already finished, and waiting on it must not hang.
        waiter.StartCoroutine("wait", Wait(worker.StartCoroutine("work", Work(1))));
        w.Steps(2);
        Assert.NotEqual(-1, waitEnded);
    }

    [Fact]
    public void Stop_by_name_stops_every_instance_of_that_name_on_that_component_only()
    {
        var w = TestWorld.New();
        var p = TestWorld.Obj("p").AddComponent<Probe>();
        var other = TestWorld.Obj("other").AddComponent<Probe>();
        var x1 = new List<long>();
        var x2 = new List<long>();
        var y = new List<long>();
        var otherX = new List<long>();
        p.StartCoroutine("x", Frames(x1, 10));
        // A second start under the same name does not replace the first; both run side by side
        // until the name is stopped.
        p.StartCoroutine("x", Frames(x2, 10));
        p.StartCoroutine("y", Frames(y, 10));
        other.StartCoroutine("x", Frames(otherX, 10));
        w.Step(TestWorld.Frame);

        p.StopCoroutine("x");
        Assert.False(p.IsCoroutineRunning("x"));
        Assert.True(p.IsCoroutineRunning("y"));
        w.Steps(2);

        // Each x on p stops after frame 1, while y and the x on the other component go on to frame
        // 3.
        Assert.Equal([0L, 1], x1);
        Assert.Equal([0L, 1], x2);
        Assert.Equal([0L, 1, 2, 3], y);
        Assert.Equal([0L, 1, 2, 3], otherX);
    }

    [Fact]
    public void Stopping_all_from_inside_finishes_the_current_step_and_resumes_none()
    {
        var w = TestWorld.New();
        var p = TestWorld.Obj("p").AddComponent<Probe>();
        var other = TestWorld.Obj("other").AddComponent<Probe>();
        var log = new List<string>();
        var sibling = new List<long>();
        var otherFrames = new List<long>();

        IEnumerator Done()
        {
            log.Add("1");
            yield return null;
            log.Add("2");
            // Stopping does not interrupt the step in progress, so "3" is still logged, but the
            // yield that follows is never resumed and "4" stays out.
            p.StopAllCoroutines();
            log.Add("3");
            yield return null;
            log.Add("4");
        }

        p.StartCoroutine("sibling", Frames(sibling, 10));
        p.StartCoroutine("done", Done());
        other.StartCoroutine("x", Frames(otherFrames, 10));
        w.Steps(4);

        Assert.Equal(["1", "2", "3"], log);
        // The sibling had already taken its step in frame 1 when the stop came, so that entry
        // remains.
        Assert.Equal([0L, 1], sibling);
        Assert.Equal([0L, 1, 2, 3, 4], otherFrames);
        Assert.False(p.IsCoroutineRunning("done"));
    }

    [Fact]
    public void A_sequence_restarted_by_name_from_inside_itself_is_replaced_not_queued()
    {
        var w = TestWorld.New();
        var p = TestWorld.Obj("p").AddComponent<Probe>();
        var log = new List<string>();

        IEnumerator Activ(int generation)
        {
            log.Add($"{generation}:a");
            yield return null;
            if (generation == 0)
            {
                // The stop has to come before the start, since it ends each instance of that name
                // and would otherwise take the new one with it.
                p.StopCoroutine("activ");
                p.StartCoroutine("activ", Activ(1));
                log.Add("0:after restart");
                yield return null;
            }

            log.Add($"{generation}:b");
        }

        p.StartCoroutine("activ", Activ(0));
        w.Steps(3);

        // The new generation takes its first step inside the start call, so "1:a" precedes
        // "0:after restart". The old one finishes its step and is dropped at its next yield, so
        // "0:b" never appears.
        Assert.Equal(["0:a", "1:a", "0:after restart", "1:b"], log);
    }

    [Theory]
    [InlineData("self")]
    [InlineData("parent")]
    [InlineData("grandparent")]
    public void Sequences_end_when_their_object_or_an_ancestor_is_switched_off_and_do_not_resume_when_switched_on(string switchedOff)
    {
        var w = TestWorld.New();
        var grandparent = TestWorld.Obj("grandparent");
        var parent = TestWorld.Obj("parent", grandparent.Transform);
        var self = TestWorld.Obj("self", parent.Transform);
        var p = self.AddComponent<Probe>();
        var frames = new List<long>();
        var handle = p.StartCoroutine("x", Frames(frames, 100));
        w.Steps(2);

        var target = switchedOff switch { "self" => self, "parent" => parent, _ => grandparent };
        target.SetActive(false);
        // The handle is finished as soon as the object or its ancestor is switched off, without
        // waiting for a step.
        Assert.True(handle.IsFinished);
        w.Steps(2);
        target.SetActive(true);
        w.Steps(3);

        // Nothing is added after frame 2, though the object is active again for three more frames.
        Assert.Equal([0L, 1, 2], frames);
        Assert.False(p.IsCoroutineRunning("x"));
    }

    [Fact]
    public void Switching_its_own_object_off_mid_step_lets_the_step_finish_and_nothing_after()
    {
        var w = TestWorld.New();
        var go = TestWorld.Obj("go");
        var p = go.AddComponent<Probe>();
        var log = new List<string>();

        IEnumerator Done()
        {
            log.Add("1");
            yield return null;
            // This ends the sequence from within its own step. The step still runs to the next
            // yield, and switching the object on later does not revive it.
            go.SetActive(false);
            log.Add("2");
            yield return null;
            log.Add("3");
        }

        p.StartCoroutine("done", Done());
        w.Steps(2);
        go.SetActive(true);
        w.Steps(2);

        Assert.Equal(["1", "2"], log);
    }

    [Fact]
    public void A_start_on_an_inactive_object_is_ignored()
    {
        TestWorld.New();
        var parent = TestWorld.Obj("parent");
        var own = TestWorld.Obj("own");
        var child = TestWorld.Obj("child", parent.Transform);
        var onOwn = own.AddComponent<Probe>();
        var onChild = child.AddComponent<Probe>();
        own.SetActive(false);
        parent.SetActive(false);
        var ran = 0;

        IEnumerator Body()
        {
            ran++;
            yield return null;
        }

        // The caller still receives a handle, already finished, and the body does not even take
        // its first step.
        Assert.True(onOwn.StartCoroutine("x", Body()).IsFinished);
        Assert.True(onChild.StartCoroutine("x", Body()).IsFinished);
        Assert.Equal(0, ran);
        Assert.False(onOwn.IsCoroutineRunning("x"));
    }

    [Theory]
    [InlineData(0.1f, 20f)]
    [InlineData(5f, 20f)]
    [InlineData(1f / 60f, 1f)]
    [InlineData(1f / 60f, 0.7f)]
    public void A_tween_whose_frame_time_overshoots_its_duration_ends_on_its_last_key(float dt, float speed)
    {
        var w = TestWorld.New();
        var go = TestWorld.Obj("go");
        var p = go.AddComponent<Probe>();
        // The curve overshoots to 1.1 at 0.7 and settles at 1, so a tween that stopped short of
        // its last key would leave a visibly wrong scale.
        var curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.7f, 1.1f), new Keyframe(1, 1));

        IEnumerator Tween()
        {
            var step = 0f;
            while (step < 1)
            {
                step += Time.DeltaTime * speed;
                // step may jump well past 1, where the curve must hold the value of its last key.
                // The loop condition is tested after this write, so the final write uses a step of
                // at least 1.
                var v = curve.Evaluate(step);
                go.Transform.LocalScale = new Vector3(v, v, 1);
                yield return null;
            }
        }

        p.StartCoroutine("tween", Tween());
        var frames = 0;
        // The cap turns a tween that never ends into a failed assertion and not a hanging test
        // run.
        while (p.IsCoroutineRunning("tween") && frames < 1000)
        {
            w.Step(dt);
            frames++;
        }

        Assert.False(p.IsCoroutineRunning("tween"));
        Assert.Equal(1f, go.Transform.LocalScale.X);

        // The host's long frame is clamped; the loop sees its end one frame after its last write, and the float
        // sum of many small steps may need one step more than the exact quotient.
        var effective = MathF.Min(dt, FrameClock.MaxDeltaTime);
        // For a frame of 1/60 at speed 0.7 the quotient is about 85.7, rounded up to 86, so at
        // most 88 frames are allowed.
        Assert.InRange(frames, 2, (int)MathF.Ceiling(1 / (effective * speed)) + 2);
    }
}
