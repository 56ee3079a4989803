namespace Engine;

/// <summary>
/// Steps routines once per frame after Update. A routine is stepped at most once per frame, so a
/// nested routine that finishes resumes its parent at once but never a second time in that frame.
/// </summary>
internal sealed class RoutineScheduler(EngineRuntime runtime)
{
    const int MaxMovesPerStep = 100_000;
    readonly List<Coroutine> running = new();
    // Animations start routines all the time; the stacks of ended ones serve the next.
    readonly Stack<Stack<IEnumerator>> spareStacks = new();

    public Coroutine Start(Component owner, IEnumerator routine)
    {
        if (routine == null)
        {
            Log.Error($"StartCoroutine on {owner.GetType().Name} was given no routine");
            return null;
        }
        if (!owner.IsActiveAndEnabled)
        {
            Log.Warning($"Routine not started: {owner.GetType().Name} on '{owner.Name}' is inactive or destroyed");
            return null;
        }
        var co = new Coroutine(owner, routine, spareStacks.Count > 0 ? spareStacks.Pop() : new Stack<IEnumerator>());
        running.Add(co);
        Step(co);
        return co;
    }

    /// <summary>Stops the routine whichever component asks: the handle names it unambiguously.</summary>
    public void Stop(Coroutine co)
    {
        if (co == null || co.IsDone) return;
        End(co);
    }

    public void StopAll(Component owner)
    {
        for (var i = running.Count - 1; i >= 0; i--)
            if (running[i].Owner == owner) End(running[i]);
    }

    /// <summary>Steps every routine whose wait is over, in start order.</summary>
    public void Tick()
    {
        using var batch = Snapshot<Coroutine>.Take(running);
        foreach (var co in batch)
            if (!co.IsDone && co.LastStepFrame != runtime.Frame && co.Owner.IsActiveAndEnabled && IsReady(co)) Step(co);
    }

    bool IsReady(Coroutine co)
    {
        try
        {
            return co.Waiting switch
            {
                WaitForSeconds => runtime.Time.HasReached(co.Due),
                CustomYieldInstruction custom => !custom.KeepWaiting,
                Coroutine other => other.IsDone,
                _ => true,
            };
        }
        catch (Exception e)
        {
            Log.Exception(e);
            End(co);
            return false;
        }
    }

    void Step(Coroutine co)
    {
        co.LastStepFrame = runtime.Frame;
        co.Waiting = null;
        for (var moves = 0; moves < MaxMovesPerStep; moves++)
        {
            if (co.IsDone) return;
            var top = co.Stack.Peek();
            if (!Advance(co, top)) continue;
            if (co.IsDone) return;
            var yielded = top.Current;
            if (yielded is IEnumerator nested) co.Stack.Push(nested);
            else if (yielded is not Coroutine { IsDone: true })
            {
                Await(co, yielded);
                return;
            }
        }
        Log.Error($"Routine of {co.Owner.GetType().Name} on '{co.Owner.Name}' never yields a wait; stopped");
        End(co, resumeWaiters: true);
    }

    /// <summary>Moves the top enumerator on; false when it ended and was popped (the parent goes on at once).</summary>
    bool Advance(Coroutine co, IEnumerator top)
    {
        var depth = co.Stack.Count;
        try
        {
            if (top.MoveNext()) return true;
        }
        catch (Exception e)
        {
            Log.Exception(e);
            End(co, resumeWaiters: true);
            return true;
        }
        if (co.IsDone)
        {
            // It stopped itself on its way out and its stack went back; its outermost level ending still resumes its waiters.
            if (depth == 1) ResumeWaiters(co);
            return false;
        }
        co.Stack.Pop();
        if (co.Stack.Count == 0) End(co, resumeWaiters: true);
        return false;
    }

    /// <summary>Keeps what the routine waits on in the routine itself, so a wait makes no closure.</summary>
    void Await(Coroutine co, object yielded)
    {
        co.Waiting = yielded;
        if (yielded is WaitForSeconds wait) co.Due = runtime.Time.Elapsed + wait.Seconds;
    }

    void End(Coroutine co, bool resumeWaiters = false)
    {
        co.IsDone = true;
        running.Remove(co);
        if (co.Stack != null)
        {
            co.Stack.Clear();
            spareStacks.Push(co.Stack);
            co.Stack = null;
        }
        if (resumeWaiters) ResumeWaiters(co);
    }

    /// <summary>A parent waiting for this routine continues in the same frame, unless it already ran in it.</summary>
    void ResumeWaiters(Coroutine finished)
    {
        using var batch = Snapshot<Coroutine>.Take(running);
        foreach (var co in batch)
            if (!co.IsDone && co.LastStepFrame != runtime.Frame && co.Waiting == finished && co.Owner.IsActiveAndEnabled)
                Step(co);
    }
}
