/*
 * Drives iterator-based sequences by calling MoveNext and storing on each Coroutine what it waits
 * for. Start runs a routine up to its first wait at once; after that ResumeAll, called from
 * World.Step, tests each wait with IsWaitOver and hands the ready ones to Step. The stop methods
 * only mark entries finished, so the list can be walked while routines stop one another. The
 * compaction at the end of ResumeAll is what removes entries and lowers the owner's
 * _sequenceCount.
 */
using System.Collections;

namespace SunnyFarm.Engine;

/// <summary>The sequences of one world, resumed once a frame after every update, in start order.</summary>
public sealed class SequenceRunner
{
    private readonly List<Coroutine> _running = [];
    private readonly World _world;

    internal SequenceRunner(World world) => _world = world;

    /// <summary>
    /// Includes ended sequences until the next compaction in ResumeAll.
    /// </summary>
    public int Count => _running.Count;

    internal Coroutine Start(Component owner, string name, IEnumerator routine)
    {
        if (!owner.IsAttached || !owner.GameObject.ActiveInHierarchy)
        {
            // The shared finished instance never enters _running, so each entry there has an
            // owner; a sequence that yields it finds its wait already over.
            return Coroutine.Finished;
        }

        var c = new Coroutine(owner, name, routine);
        owner._sequenceCount++;
        _running.Add(c);
        // Runs after the entry is listed and counted, so a routine that stops itself by name in
        // its first step is found.
        Step(c);
        return c;
    }

    internal void Stop(Component owner, string name)
    {
        // The count covers finished entries not yet compacted, so zero means the list holds
        // nothing of this owner.
        if (owner._sequenceCount == 0)
        {
            return;
        }

        for (var i = 0; i < _running.Count; i++)
        {
            var c = _running[i];
            if (c.Owner == owner && !c.IsFinished && c.Name == name)
            {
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
        // Fixed before the loop because routines may append; what they start has already run its
        // first step inside Start.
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
                // The frame test makes a zero wait last until the next frame. The 1e-6 absorbs
                // rounding: with _waitUntil 2.0, a clock at 1.9999995 already resumes.
                return _world.Time.FrameCount > c._waitFrame && _world.Time.TimeAsDouble + 1e-6 >= c._waitUntil;
            case Coroutine other:
                // No frame test here: if the awaited sequence sits earlier in the list and ends in
                // this pass, the waiter goes on in the same frame.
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
                c.Stop();
                throw;
            }

            // The routine may have stopped its own sequence, directly or by deactivating its
            // owner; storing its yield would put state back on a finished entry.
            if (c.IsFinished)
            {
                return;
            }

            if (!more)
            {
                if (c._caller is { } caller)
                {
                    c._routine = caller;
                    // With A calling B calling C, _caller is B and the stack holds A; when C ends,
                    // B runs and _caller becomes A.
                    c._caller = c._callers is { Count: > 0 } callers ? callers.Pop() : null;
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
                    if (c._caller is not null)
                    {
                        (c._callers ??= new Stack<IEnumerator>()).Push(c._caller);
                    }

                    c._caller = routine;
                    c._routine = nested;
                    continue;
                default:
                    c._wait = null;
                    return;
            }
        }
    }
}
