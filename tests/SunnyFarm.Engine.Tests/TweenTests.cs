/*
 * Holds tweens to the timing of a hand-written coroutine loop and checks what each kind writes to
 * its target. Most tests make a world, start sequences on a host component and step frames, then
 * compare recorded frame numbers, step values or final properties. A sequence runs up to its first
 * wait inside StartCoroutine, so a tween's first step belongs to the frame in which it starts. The
 * last tests cover a host that is switched off, resetting, and the memory used per frame.
 */
using System.Collections;
using System.Numerics;

namespace SunnyFarm.Engine.Tests;

public class TweenTests
{
    // The loop a tween stands for, written out: the reference its timing is held to.
    private static IEnumerator HandLoop(float speed, List<(long, float)> applied, List<long> after)
    {
        var step = 0f;
        do
        {
            // The sum is not clamped, so the last value may pass 1: at speed 6 a frame of 0.04 s
            // adds 0.24, and the steps end at about 1.2.
            step += Time.DeltaTime * speed;
            applied.Add((Time.FrameCount, step));
            // Waits before the condition is tested, so even the step that reaches 1 is followed by
            // a frame's wait, and the code after the loop runs one frame later.
            yield return null;
        }
        while (step < 1);

        after.Add(Time.FrameCount);
    }

    private static IEnumerator Yielding(float speed, List<(long, float)> applied, List<long> after)
    {
        yield return Tween.Step(speed, s => applied.Add((Time.FrameCount, s)));
        after.Add(Time.FrameCount);
    }

    /// <summary>
    /// The second value seeds the uneven frame times; 0 means a fixed frame of 1/60 s.
    /// </summary>
    public static TheoryData<float, int> Speeds => new()
    {
        { 3f, 0 },
        { 0.4f, 0 },
        { 1f, 0 },
        { 6f, 0 },
        { 3f, 7 },    // uneven frame times
        { 0.5f, 11 },
    };

    [Theory]
    [MemberData(nameof(Speeds))]
    public void A_tween_applies_the_same_steps_in_the_same_frames_as_the_loop_it_replaces(float speed, int unevenSeed)
    {
        var w = TestWorld.New();
        var host = TestWorld.Obj("host").AddComponent<Probe>();
        var loopApplied = new List<(long, float)>();
        var loopAfter = new List<long>();
        var tweenApplied = new List<(long, float)>();
        var tweenAfter = new List<long>();
        var times = new System.Random(unevenSeed);

        // Both routines take their first step inside StartCoroutine, before the loop below, so a
        // frame must already have passed for Time.DeltaTime and the frame count to hold its
        // values.
        w.Step(TestWorld.Frame);
        host.StartCoroutine("loop", HandLoop(speed, loopApplied, loopAfter));
        host.StartCoroutine("tween", Yielding(speed, tweenApplied, tweenAfter));
        Assert.Equal(w.Time.FrameCount, tweenApplied[0].Item1); // first step in the frame it is yielded
        // Ends once the tween's caller has gone on. The slowest case, 0.4 at 1/60 s, needs 150
        // steps, so 400 only stops a tween that never ends.
        for (var i = 0; i < 400 && tweenAfter.Count == 0; i++)
        {
            w.Step(unevenSeed == 0 ? TestWorld.Frame : (float)(times.NextDouble() * 0.05));
        }

        // Compared exactly, without a tolerance: the tween must add up the same floats in the same
        // order as the loop.
        Assert.Equal(loopApplied, tweenApplied);
        Assert.Equal(loopAfter, tweenAfter);
        Assert.Equal(tweenApplied[^1].Item1 + 1, tweenAfter[0]); // goes on the frame after the step reached 1
    }

    [Fact]
    public void A_tween_started_as_a_sequence_of_its_own_ends_it_and_a_waiting_sequence_goes_on()
    {
        var w = TestWorld.New();
        var host = TestWorld.Obj("host").AddComponent<Probe>();
        w.Step(TestWorld.Frame);
        var frames = 0;
        var running = host.StartCoroutine("tween", Tween.Step(3, _ => frames++));
        var goneOn = -1L;

        IEnumerator Waiter()
        {
            // Yielding the handle of a sequence that already runs waits for it to end; it does not
            // start it again.
            yield return running;
            goneOn = Time.FrameCount;
        }

        host.StartCoroutine("waiter", Waiter());
        w.Steps(40);

        Assert.True(running.IsFinished);
        Assert.Equal(20, frames); // 3 × 1/60 a frame reaches 1 on the 20th step
        // Still -1 if the waiter never went on. Only the fact that it resumed is checked, not the
        // frame.
        Assert.True(goneOn > 0);
    }

    [Fact]
    public void Tweens_inside_routines_nested_three_deep_return_to_each_caller_in_turn_in_the_same_frame()
    {
        var w = TestWorld.New();
        var host = TestWorld.Obj("host").AddComponent<Probe>();
        var log = new List<string>();
        // Brings the frame count to 1, the number the expected log starts from.
        w.Step(TestWorld.Frame);

        IEnumerator Inner()
        {
            log.Add($"inner {Time.FrameCount}");
            yield return Tween.Step(6, _ => { });
            log.Add($"inner done {Time.FrameCount}");
        }

        IEnumerator Middle()
        {
            // Yielding an enumerator runs it as a nested routine. Its return costs no frame: Inner
            // ends in frame 11 and Middle logs in 11 too, then starts its second tween there,
            // which steps in frames 11 to 20.
            yield return Inner();
            log.Add($"middle done {Time.FrameCount}");
            yield return Tween.Step(6, _ => { });
            log.Add($"middle again {Time.FrameCount}");
        }

        IEnumerator Outer()
        {
            yield return Middle();
            log.Add($"outer done {Time.FrameCount}");
        }

        host.StartCoroutine("outer", Outer());
        w.Steps(30);

        // 6 × 1/60 a frame: each tween takes ten frames and its caller goes on in the eleventh.
        Assert.Equal(["inner 1", "inner done 11", "middle done 11", "middle again 21", "outer done 21"], log);
    }

    [Fact]
    public void Each_kind_sets_its_own_property_and_keeps_the_rest()
    {
        var w = TestWorld.New();
        var host = TestWorld.Obj("host").AddComponent<Probe>();
        // Moved and scaled so that local and world positions differ: world x = 2 under this parent
        // is local x = (2 - 1) / 2 = 0.5. A tween that mixed up the two would miss the expected
        // values.
        var parent = TestWorld.Obj("parent", position: new Vector3(1, 0, 0), scale: new Vector2(2, 2));
        var a = TestWorld.Obj("a", parent.Transform, new Vector3(0, 0, 3));
        var b = TestWorld.Obj("b", parent.Transform, new Vector3(0, 0, 3));
        var sr = TestWorld.Obj("sr").AddComponent<SpriteRenderer>();
        sr.Color = new Color(0.2f, 0.4f, 0.6f, 1);
        var to = AnimationCurve.Linear(0, 0, 1, 0.5f);

        IEnumerator All()
        {
            // The tweens run one after another, so later ones also show that earlier results
            // survive: a's x of 0.5 comes from the first MoveLocal and must outlast the one with a
            // null x curve.
            yield return Tween.Scale(a.Transform, to, 3);
            yield return Tween.MoveLocal(a.Transform, to, to, 3);
            yield return Tween.MoveLocal(b.Transform, to, to, 3, z: -1);
            yield return Tween.Move(b.Transform, AnimationCurve.Linear(0, 0, 1, 2), to, 3);
            yield return Tween.MoveLocal(a.Transform, null, AnimationCurve.Linear(0, 0.5f, 1, 0.25f), 3);
            yield return Tween.Rotate(a.Transform, AnimationCurve.Linear(0, 0, 1, 90), 3);
            yield return Tween.Fade(sr, to, 3);
        }

        host.StartCoroutine("all", All());
        // Seven tweens of 20 frames each need about 140 frames, so 200 leaves room for the last to
        // finish.
        w.Steps(200);

        Assert.Equal(new Vector3(0.5f, 0.5f, 1), a.Transform.LocalScale);
        Approx.Equal(new Vector3(0.5f, 0.25f, 3), a.Transform.LocalPosition); // a null curve keeps x
        // The expected z is the object's own, so this compares x and y only; the next line checks
        // the depth that the z argument set and Move had to keep.
        Approx.Equal(new Vector3(2, 0.5f, b.Transform.Position.Z), b.Transform.Position);
        Assert.Equal(-1, b.Transform.LocalPosition.Z, 4);
        Approx.Angle(90, a.Transform.LocalAngle);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), sr.Color);
    }

    [Fact]
    public void A_tween_ends_with_its_owner_switched_off_and_can_be_reset()
    {
        var w = TestWorld.New();
        var go = TestWorld.Obj("host");
        var host = go.AddComponent<Probe>();
        var tween = Tween.Step(0.5f, _ => { });
        host.StartCoroutine("tween", tween);
        w.Steps(10);
        go.SetActive(false);
        w.Steps(200);

        Assert.False(tween.IsDone);
        // Ten frames at 0.5 / 60 each come to about 0.08. Had the tween run on through the 200
        // frames after the switch-off, it would have reached 1.
        Assert.InRange(tween.Progress, 0.01f, 0.2f);

        tween.Reset();
        Assert.Equal(0, tween.Progress);
        Assert.Equal(60, Tween.Over(1f / 60f), 3);
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        var w = TestWorld.New();
        var host = TestWorld.Obj("host").AddComponent<Quiet>();
        var t = TestWorld.Obj("t").Transform;
        var sr = TestWorld.Obj("sr").AddComponent<SpriteRenderer>();
        var curve = AnimationCurve.Linear(0, 0, 1, 1);
        var sum = 0f;
        // Made once, before measuring, and shared by both step tweens, so that creating the
        // delegate is not counted.
        Action<float> add = v => sum += v;

        IEnumerator Nested()
        {
            yield return Tween.Scale(t, curve, 0.01f);
        }

        host.StartCoroutine("scale", Nested());
        host.StartCoroutine("local", Tween.MoveLocal(t, curve, curve, 0.01f));
        host.StartCoroutine("world", Tween.Move(t, curve, curve, 0.01f, z: 0));
        host.StartCoroutine("rotate", Tween.Rotate(t, curve, 0.01f));
        host.StartCoroutine("fade", Tween.Fade(sr, curve, 0.01f));
        host.StartCoroutine("step", Tween.Step(0.01f, add));
        host.StartCoroutine("curve", Tween.Step(curve, 0.01f, add));
        // Lets the sequences start and do their first-time work before the count begins.
        w.Steps(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        w.Steps(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // At speed 0.01 a tween needs 6000 frames, so all seven must still be running; without
        // this check, tweens that had ended early would also show zero bytes.
        Assert.Equal(7, w.Sequences.Count);
        Assert.Equal(0, allocated);
    }

    // A host that records nothing, so that the only work of a frame is the tweens'.
    private sealed class Quiet : Component;
}
