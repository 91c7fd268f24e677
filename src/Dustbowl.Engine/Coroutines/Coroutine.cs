using System.Collections;

namespace Dustbowl.Engine;

/// <summary>Handle of a running coroutine. Yield it from another coroutine to wait for it to finish.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal enum Wait : byte { None, NextFrame, GameTime, RealTime, EndOfFrame, FixedStep, Custom, Other }

    internal readonly List<IEnumerator> Stack = new(2);
    internal Wait WaitKind;
    internal double Until;
    internal Coroutine? WaitingOn;
    internal CustomYieldInstruction? Custom;
    internal int LastStepFrame = -1;

    internal Coroutine(Behaviour? owner, IEnumerator root)
    {
        Owner = owner;
        Root = root;
        Stack.Add(root);
    }

    public Behaviour? Owner { get; }
    internal IEnumerator Root { get; }

    /// <summary>True once the routine ran to its end, failed, or was stopped.</summary>
    public bool isDone { get; private set; }

    internal void Stop()
    {
        if (isDone) return;
        isDone = true;
        Stack.Clear();
        WaitingOn = null;
        Custom = null;
        Owner?._coroutines?.Remove(this);
    }
}
