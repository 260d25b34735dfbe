using System.Collections;

namespace SunnyFarm.Engine;

/// <summary>A running timed sequence; yield it from another sequence to wait until it ends.</summary>
public sealed class Coroutine
{
    internal IEnumerator? _routine;
    internal object? _wait;
    internal long _waitFrame;
    internal double _waitUntil;
    // The routine that yielded the running one (an inline call one level deep needs no stack), and the ones
    // below it when calls nest deeper.
    internal IEnumerator? _caller;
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
        _caller = null;
        _callers = null;
    }

    /// <summary>
    /// Shared result for a start that was refused. It has no owner and is never put in the running
    /// list, so code walking that list may rely on Owner being set.
    /// </summary>
    internal static readonly Coroutine Finished = new(null, string.Empty, null);
}
