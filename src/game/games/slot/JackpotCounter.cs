using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Slot;

/// <summary>A label that shows a jackpot value and counts up in 50 steps when the pools grow.</summary>
/// <remarks>It listens to the pools and to bet changes while it is placed in a view, and its count-up is a tween of
/// its own, so both end with the label.</remarks>
public abstract class JackpotCounter : Node
{
    public Label m_JackpotLB { get; }
    readonly float countUpSeconds;
    readonly List<Tween> countUps = new();

    protected JackpotCounter(string name, float countUpSeconds, float size) : base(name)
    {
        this.countUpSeconds = countUpSeconds;
        m_JackpotLB = new Label("", SlotStyles.Jackpot with { Size = size }) { MaxWidth = 420 };
        Add(m_JackpotLB);
        // The events belong to the run; a label destroyed after its run ended has nothing left to leave.
        ListenWhileAlive(() => JackpotSlotMachineController.OnNotifyUpdateJackpot += UpdateJackpotUI,
            () => { if (Run.HasCurrent) JackpotSlotMachineController.OnNotifyUpdateJackpot -= UpdateJackpotUI; });
        ListenWhileAlive(() => SlotMachineController.OnNotifyChangeBet += ResetJackpotUI,
            () => { if (Run.HasCurrent) SlotMachineController.OnNotifyChangeBet -= ResetJackpotUI; });
    }

    protected abstract long Value { get; }
    protected abstract int Offset { get; }

    static string Text(long value) => "+" + FormatNumber.Instance.FormatAddChar(value, ".");

    /// <summary>Placed in a view, it shows the value at once.</summary>
    protected override void OnAttached() => m_JackpotLB.Text = Text(Value);

    /// <summary>Writes the value at once, stopping any count-up.</summary>
    public void ResetJackpotUI()
    {
        foreach (var t in countUps) t.Kill();
        countUps.Clear();
        m_JackpotLB.Text = Text(Value);
    }

    public void UpdateJackpotUI()
    {
        if (IsDestroyed) return;
        long a = Value;
        int change = Offset;
        if (change >= 0 && change < a) ShowEffectJackpotLabel(a - change, change, countUpSeconds, true);
        else m_JackpotLB.Text = Text(a);
    }

    /// <summary>Fifty equal steps; it ends short of the value by the remainder of the change divided by 50.</summary>
    void ShowEffectJackpotLabel(long goldOld, int goldChange, float dTime, bool bShowSignAdd)
    {
        int m = goldChange / 50;
        int shown = -1;
        var tween = this.Animate(dTime, t =>
        {
            // Step i shows at (i - 1) x dTime / 50, so the first value shows at once.
            int steps = Math.Min(50, 1 + (int)(t * 50 + 1e-4f));
            if (steps == shown) return;
            shown = steps;
            long value = goldOld + (long)steps * m;
            m_JackpotLB.Text = bShowSignAdd ? Text(value) : FormatNumber.Instance.FormatAddChar(value, ".");
        }).RedrawOnlyOnChange();
        countUps.RemoveAll(static x => x.IsDone);
        countUps.Add(tween);
    }
}

/// <summary>The pool of the slot screen's current bet.</summary>
public sealed class JackpotUI() : JackpotCounter("JackpotUI", 5f, 36)
{
    protected override long Value => Singleton<SlotMachineController>.Instance.GetJackpot();
    protected override int Offset => Singleton<SlotMachineController>.Instance.GetOffsetJackpot();
}

/// <summary>The sum of all nine pools, for the lobby's slot tile.</summary>
public sealed class TotalJackpotUI() : JackpotCounter("TotalJackpotUI", 6f, 26)
{
    protected override long Value => Singleton<SlotMachineController>.Instance.GetTotalJackpot();
    protected override int Offset => Singleton<SlotMachineController>.Instance.GetTotalOffsetJackpot();
}
