using ChieuBai.Engine.Motion;

namespace ChieuBai.Game.Shell;

/// <summary>A screen's timed calls on the shell's sequences, kept so that leaving or resetting the screen stops every
/// one, those of an earlier visit included.</summary>
public sealed class TimedCalls(Func<Sequences> sequences)
{
    readonly List<SequenceHandle> running = [];

    /// <summary>Timed calls on the sequences of the live shell.</summary>
    public TimedCalls() : this(() => Main.Instance.Sequences) { }

    /// <summary>Whether any call is still waiting.</summary>
    public bool AnyRunning => running.Exists(static h => h.IsRunning);

    /// <summary>Starts a sequence, kept until it ends or <see cref="StopAll"/> stops it.</summary>
    public SequenceHandle Start(IEnumerator<Wait> routine)
    {
        var handle = sequences().Start(routine);
        running.RemoveAll(static h => !h.IsRunning);
        running.Add(handle);
        return handle;
    }

    /// <summary>Waits <paramref name="seconds"/> of game time, then calls back once.</summary>
    public SequenceHandle DelayAction(float seconds, Action action) => Start(Sequences.Delay(seconds, action));

    public void StopAll()
    {
        foreach (var h in running.ToArray())
            Sequences.Stop(h);
        running.Clear();
    }
}
