using System.Collections;

namespace Flexmarch.Engine;

/// <summary>Handle of a running routine; yield it from another routine to wait for it to finish.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new(2);
    internal double ResumeGameTime = double.NaN;
    internal double ResumeRealTime = double.NaN;
    internal IWait? Wait;
    internal Routine? WaitFor;
    internal int LastStepFrame = -1;
    internal bool IsInvoke;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Behaviour Owner { get; }

    /// <summary>False once the routine has run to its end or was stopped.</summary>
    public bool IsRunning { get; internal set; } = true;
}
