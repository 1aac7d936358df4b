namespace ChieuBai.Engine.Motion;

/// <summary>A started timed sequence; stopping it ends it where it waits.</summary>
public sealed class SequenceHandle
{
    internal IEnumerator<Wait>? Routine;
    internal Wait Current;
    internal float Remaining;

    internal SequenceHandle(IEnumerator<Wait> routine) => Routine = routine;

    /// <summary>True until the sequence has run to its end or was stopped.</summary>
    public bool IsRunning => Routine != null;
}

/// <summary>Runs timed sequences (routines that wait seconds of game time, a frame or a condition, then go on).</summary>
public sealed class Sequences
{
    readonly List<SequenceHandle> running = new();
    readonly List<SequenceHandle> started = new();

    public int Count => running.Count + started.Count;

    /// <summary>Starts a routine; its code up to the first wait runs at once, the rest from the next frame on.</summary>
    public SequenceHandle Start(IEnumerator<Wait> routine)
    {
        var handle = new SequenceHandle(routine);
        started.Add(handle);
        Advance(handle);
        return handle;
    }

    /// <summary>A sequence that waits, then calls back once; 0 seconds calls back on the next frame, never at once.</summary>
    public static IEnumerator<Wait> Delay(float seconds, Action callback)
    {
        yield return Wait.Seconds(seconds);
        callback();
    }

    public static void Stop(SequenceHandle? handle)
    {
        if (handle?.Routine is not { } routine) return;
        handle.Routine = null;
        routine.Dispose();
    }

    public void StopAll()
    {
        foreach (var h in running) Stop(h);
        foreach (var h in started) Stop(h);
        running.Clear();
        started.Clear();
    }

    /// <summary>Advances every waiting sequence by one frame of <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        if (started.Count > 0)
        {
            running.AddRange(started);
            started.Clear();
        }
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var h = running[i];
            if (h.Routine is null) continue;
            bool ready = h.Current.What switch
            {
                Wait.Kind.Seconds => (h.Remaining -= dt) <= 0f,
                Wait.Kind.Until => h.Current.Condition!(),
                Wait.Kind.EndOfFrame => false,
                _ => true,
            };
            if (ready) Advance(h);
        }
        running.RemoveAll(static h => h.Routine is null);
    }

    /// <summary>Resumes the sequences that wait for the end of this frame; the frame loop calls it after drawing.</summary>
    public void EndFrame()
    {
        ResumeEndOfFrame(running);
        ResumeEndOfFrame(started);
    }

    void ResumeEndOfFrame(List<SequenceHandle> list)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var h = list[i];
            if (h.Routine != null && h.Current.What == Wait.Kind.EndOfFrame) Advance(h);
        }
    }

    static void Advance(SequenceHandle h)
    {
        if (!h.Routine!.MoveNext())
        {
            Stop(h);
            return;
        }
        h.Current = h.Routine.Current;
        h.Remaining = h.Current.Duration;
    }
}
