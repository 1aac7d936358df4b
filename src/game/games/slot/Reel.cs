using ChieuBai.Engine.Scene;

namespace ChieuBai.Game.Games.Slot;

/// <summary>One reel column: rolls its seven cells down in 0.05-second steps and lands on its three result symbols.</summary>
/// <remarks>Steps follow accumulated frame time rather than one wait per frame, so on a slow machine a reel still
/// settles on time for the display step that comes 2.5 seconds after the click.</remarks>
public sealed class Reel : Node
{
    public const float StepTime = 0.05f;

    /// <summary>The cells by position from the bottom; the order changes with every step.</summary>
    public readonly SlotItem[] m_Items = new SlotItem[SlotMachineController.MAX_ITEM_PER_COLUMN];
    public int m_CountItem;
    public byte[] m_ResultReel = new byte[3];

    readonly Func<int> randomItem;
    readonly Action<string> playSound;
    int remaining;
    float elapsed;

    public Reel(Func<int> randomItem, Action<string> playSound) : base("Reel")
    {
        this.randomItem = randomItem;
        this.playSound = playSound;
    }

    public bool IsRolling => remaining > 0;

    /// <summary>Rolls 14 + 3 x index steps and lands on <paramref name="resultReel"/> (bottom row first).</summary>
    public void Spin(int index, byte[] resultReel)
    {
        int n = index * 3 + 14;
        m_ResultReel = resultReel;
        m_CountItem = n;
        remaining = n;
        elapsed = 0;
        RunStep();
    }

    protected override void OnTick(float dt)
    {
        if (remaining <= 0) return;
        elapsed += dt;
        while (remaining > 0 && elapsed >= StepTime)
        {
            elapsed -= StepTime;
            RunStep();
        }
    }

    /// <summary>One step of the roll, then the count and the stop sound just before the final step.</summary>
    void RunStep()
    {
        RollCells(remaining >= 2, StepTime, remaining, remaining == m_CountItem);
        remaining--;
        if (remaining < 1) return;
        m_CountItem = remaining;
        if (remaining == 1) playSound("SL_Reel_Stop");
    }

    /// <summary>Every cell moves down one place; the bottom one goes round to the top with its next symbol.</summary>
    public void RollCells(bool isLinear, float time, int count, bool first)
    {
        var recycled = m_Items[0];
        for (int k = 0; k < m_Items.Length - 1; k++) m_Items[k] = m_Items[k + 1];
        m_Items[^1] = recycled;
        recycled.MoveTo(7);
        recycled.SetItemId(m_CountItem switch
        {
            5 => m_ResultReel[0],
            4 => m_ResultReel[1],
            3 => m_ResultReel[2],
            _ => randomItem(),
        });
        for (int k = 0; k < m_Items.Length; k++)
        {
            m_Items[k].Blurred = isLinear && m_CountItem > 2;
            m_Items[k].TweenMoveTo(k, isLinear, time);
        }
    }

    /// <summary>The cell that shows row r (0 top) of this column.</summary>
    public SlotItem CellOfRow(int row) => m_Items[4 - row];
}
