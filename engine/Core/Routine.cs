using System.Collections;

namespace Brindlewick.Engine;

/// <summary>A running resumable routine.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> _stack = new();
    internal Behaviour Owner = null!;
    internal float _waitScaled;
    internal float _waitReal;
    internal bool _endOfFrame;
    internal Routine? _waitingFor;
    internal WaitUntil? _until;

    /// <summary>True once the routine ended or was stopped.</summary>
    public bool IsDone { get; internal set; }
}
