using ChieuBai.Engine.Motion;

namespace ChieuBai.Game.Games.Table;

/// <summary>A table's timed calls on the shell's sequences, kept so that leaving the table stops every one, those
/// of an earlier visit included.</summary>
public sealed class TimedCalls(Func<Sequences> sequences)
{
    readonly List<SequenceHandle> running = [];

    public void DelayAction(float seconds, Action action)
    {
        running.RemoveAll(h => !h.IsRunning);
        running.Add(sequences().Start(Sequences.Delay(seconds, action)));
    }

    public void StopAll()
    {
        foreach (var h in running)
            Sequences.Stop(h);
        running.Clear();
    }
}
