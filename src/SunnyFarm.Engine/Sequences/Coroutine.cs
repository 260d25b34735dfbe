/*
 * Drives iterator methods as timed sequences over many frames. Starting one runs it at once up to
 * its first wait and queues it; the world then resumes the queue once a frame, after the updates.
 * Each step stores what the sequence waits for, and the next pass checks that wait before moving
 * it on. Stopping just marks a sequence as finished; its entry leaves the list, and its owner's
 * count drops, at the end of a resume pass.
 */
using System.Collections;

namespace SunnyFarm.Engine;

/// <summary>A running timed sequence; yield it from another sequence to wait until it ends.</summary>
public sealed class Coroutine
{
    internal IEnumerator? _routine;
    internal object? _wait;
    internal long _waitFrame;
    internal double _waitUntil;
    /// <summary>
    /// Outer iterators paused while a nested one runs, innermost on top; created at the first
    /// nesting.
    /// </summary>
    internal Stack<IEnumerator>? _callers;

    internal Coroutine(Component? owner, string name, IEnumerator? routine)
    {
        Owner = owner;
        Name = name;
        _routine = routine;
        IsFinished = routine is null;
    }

    public Component? Owner { get; }

    public string Name { get; }

    public bool IsFinished { get; private set; }

    public void Stop()
    {
        IsFinished = true;
        _routine = null;
        _wait = null;
        _callers = null;
    }

    /// <summary>
    /// Shared result for a start that was refused. It has no owner and is never put in the running
    /// list, so code walking that list may rely on Owner being set.
    /// </summary>
    internal static readonly Coroutine Finished = new(null, string.Empty, null);
}

/// <summary>Yield this from a sequence to wait a number of game seconds (0 resumes in the next frame).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>The sequences of one world, resumed once a frame after every update, in start order.</summary>
public sealed class SequenceRunner
{
    private readonly List<Coroutine> _running = [];
    private readonly World _world;

    internal SequenceRunner(World world) => _world = world;

    /// <summary>
    /// Includes finished sequences until the next resume pass removes them.
    /// </summary>
    public int Count => _running.Count;

    internal Coroutine Start(Component owner, string name, IEnumerator routine)
    {
        if (!owner.IsAttached || !owner.GameObject.ActiveInHierarchy)
        {
            return Coroutine.Finished;
        }

        var c = new Coroutine(owner, name, routine);
        owner._sequenceCount++;
        _running.Add(c);
        // Counted and listed before this first step, because the routine may stop itself by name
        // or through StopAll, and both look it up there.
        Step(c);
        return c;
    }

    internal void Stop(Component owner, string name)
    {
        if (owner._sequenceCount == 0)
        {
            return;
        }

        for (var i = 0; i < _running.Count; i++)
        {
            var c = _running[i];
            if (c.Owner == owner && !c.IsFinished && c.Name == name)
            {
                // Marks without removing, so a stop made from inside a running sequence cannot
                // shift the indexes ResumeAll is using. The loop goes on because several sequences
                // may share a name.
                c.Stop();
            }
        }
    }

    internal void StopAll(Component owner)
    {
        if (owner._sequenceCount == 0)
        {
            return;
        }

        for (var i = 0; i < _running.Count; i++)
        {
            var c = _running[i];
            if (c.Owner == owner && !c.IsFinished)
            {
                c.Stop();
            }
        }
    }

    internal bool IsRunning(Component owner, string name)
    {
        for (var i = 0; i < _running.Count; i++)
        {
            var c = _running[i];
            if (c.Owner == owner && !c.IsFinished && c.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Resumes every sequence whose wait is over; sequences started during this pass wait for the next.</summary>
    internal void ResumeAll()
    {
        // Fixed before the loop: a sequence started by a step is appended past this index.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _running[i];
            if (c.IsFinished)
            {
                continue;
            }

            if (!c.Owner!.GameObject.ActiveInHierarchy)
            {
                c.Stop();
                continue;
            }

            if (IsWaitOver(c))
            {
                Step(c);
            }
        }

        // Compact in place, keeping start order.
        var write = 0;
        // Covers entries added during this pass too. With A, finished B, C, C moves to slot 1,
        // write ends at 2 and one slot is cut.
        for (var read = 0; read < _running.Count; read++)
        {
            var c = _running[read];
            if (c.IsFinished)
            {
                c.Owner!._sequenceCount--;
                continue;
            }

            _running[write++] = c;
        }

        _running.RemoveRange(write, _running.Count - write);
    }

    /// <summary>Ends the sequences of components whose object just left the active hierarchy.</summary>
    internal void StopInactive()
    {
        for (var i = 0; i < _running.Count; i++)
        {
            var c = _running[i];
            if (!c.IsFinished && !c.Owner!.GameObject.ActiveInHierarchy)
            {
                c.Stop();
            }
        }
    }

    private bool IsWaitOver(Coroutine c)
    {
        switch (c._wait)
        {
            case null:
                return _world.Time.FrameCount > c._waitFrame;
            case WaitForSeconds:
                // The tolerance absorbs rounding: 0.1f widens to about 0.1000000015, so a clock
                // exactly 0.1 s on would otherwise miss by a hair and wait another frame.
                return _world.Time.FrameCount > c._waitFrame && _world.Time.TimeAsDouble + 1e-6 >= c._waitUntil;
            case Coroutine other:
                // No frame check, so list order decides: a sequence that ends earlier in the pass
                // frees a later waiter in the same frame, while an earlier waiter resumes next
                // frame.
                return other.IsFinished;
            default:
                return true;
        }
    }

    private void Step(Coroutine c)
    {
        // A yielded IEnumerator runs inline, like a call: its steps are this sequence's steps, and when it
        // ends the caller goes on in the same frame.
        while (true)
        {
            var routine = c._routine;
            if (routine is null)
            {
                return;
            }

            bool more;
            try
            {
                more = routine.MoveNext();
            }
            catch
            {
                // Marked finished before rethrowing, so the broken routine is not resumed and
                // sequences waiting on it are released.
                c.Stop();
                throw;
            }

            // The routine may have stopped itself or deactivated its owner during MoveNext; going
            // on would store a wait on an ended sequence.
            if (c.IsFinished)
            {
                return;
            }

            if (!more)
            {
                if (c._callers is { Count: > 0 } callers)
                {
                    c._routine = callers.Pop();
                    continue;
                }

                c.Stop();
                return;
            }

            var y = routine.Current;
            c._waitFrame = _world.Time.FrameCount;
            switch (y)
            {
                case null:
                    c._wait = null;
                    return;
                case WaitForSeconds w:
                    c._wait = w;
                    c._waitUntil = _world.Time.TimeAsDouble + w.Seconds;
                    return;
                case Coroutine other:
                    c._wait = other;
                    return;
                case IEnumerator nested:
                    (c._callers ??= new Stack<IEnumerator>()).Push(routine);
                    c._routine = nested;
                    continue;
                default:
                    // Any other yielded value acts like null: resume next frame.
                    c._wait = null;
                    return;
            }
        }
    }
}
