using System.Collections;

namespace Vantrel.Engine;

/// <summary>A running routine, bound to the component that started it. Yield it from another routine to wait for it.</summary>
public sealed class Coroutine
{
    internal Coroutine(Component host, IEnumerator body)
    {
        Host = host;
        hostDeactivations = host.gameObject.deactivations;
        _top = body;
    }

    public Component Host { get; }

    /// <summary>False once the body has ended, the routine was stopped, or its host died or went inactive.</summary>
    public bool IsRunning { get; internal set; } = true;

    internal readonly int hostDeactivations;
    internal RoutineWait wait;
    internal int waitFrame;
    internal double due;
    internal Func<bool>? condition;
    internal Coroutine? awaited;

    IEnumerator _top;
    List<IEnumerator>? _outer;

    internal IEnumerator Top => _top;

    internal void Push(IEnumerator inner)
    {
        (_outer ??= new List<IEnumerator>(2)).Add(_top);
        _top = inner;
    }

    /// <summary>Returns to the enclosing body; false when the outermost body has ended.</summary>
    internal bool Pop()
    {
        if (_outer is null || _outer.Count == 0) return false;
        _top = _outer[^1];
        _outer.RemoveAt(_outer.Count - 1);
        return true;
    }
}

internal enum RoutineWait { NextFrame, Seconds, Until, While, Routine }
