using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Shell;
using SkiaSharp;

namespace ChieuBai.Game.Games.Slot;

/// <summary>How the slot shows a win once the reels have settled: the pay lines, the cells of each winning line
/// in turn, the graded win effect, the jackpot effect, and the gold label counting up to the gold it is brought
/// to. It only shows: the gold was credited at the click.</summary>
public sealed class SlotWinDisplay
{
    readonly SlotMachineView view;
    readonly Reel[] reels;
    readonly SlotItem[] items;
    readonly Func<int> bet;
    readonly Func<ResultInfo> result;
    readonly Func<IEnumerator<Wait>, SequenceHandle> startMachine;
    readonly Action<float, Action> delayMachine;

    /// <summary>The gold the gold label has been brought to: the profile's gold less the winnings not yet shown.</summary>
    public long l_TracePlayerGold;

    /// <param name="startMachine">Starts a sequence among those that present the current spin.</param>
    /// <param name="delayMachine">Calls back after a wait, among those that present the current spin.</param>
    public SlotWinDisplay(SlotMachineView view, Reel[] reels, SlotItem[] items, Func<int> bet, Func<ResultInfo> result,
        Func<IEnumerator<Wait>, SequenceHandle> startMachine, Action<float, Action> delayMachine)
    {
        this.view = view;
        this.reels = reels;
        this.items = items;
        this.bet = bet;
        this.result = result;
        this.startMachine = startMachine;
        this.delayMachine = delayMachine;
    }

    ControlBar Bar => view.Controls;

    static void PlaySound(string name) => Singleton<AudioManager>.Instance.PlaySound(name);

    public void ShowAllLineWin() => ShowLines(result().result.lines);

    public void ShowAllLineWinFreeSpin(int indexFreeSpin) => ShowLines(result().freeSpinResult[indexFreeSpin].lines);

    void ShowLines(List<byte> lines)
    {
        view.HideLines();
        for (int i = 0; i + 1 < lines.Count; i += 2) view.m_LineGO[lines[i] - 1].Visible = true;
    }

    /// <summary>Highlights one pay line (counted from 0) and the first <paramref name="numberItem"/> cells on it.</summary>
    public void ShowLinesAnimation(byte line, byte numberItem)
    {
        PlaySound("SL_Line");
        view.HideLines();
        view.m_LineGO[line].Visible = true;
        ResetAllItem();
        var config = LineConfig.All[line];
        for (byte c = 0; c < SlotMachineController.MAX_COLUMN && c < numberItem; c++) reels[c].CellOfRow(config.GetCol(c)).ShowAnimation();
    }

    public IEnumerator<Wait> ShowAnimationLineWin(List<byte> lines, float dTimeShow, float dTimeIdle)
    {
        for (int i = 0; i + 1 < lines.Count; i += 2)
        {
            ShowLinesAnimation((byte)(lines[i] - 1), lines[i + 1]);
            yield return Yielders.Get(dTimeShow);
            HideAnimationAllItem();
            yield return Yielders.Get(dTimeIdle);
        }
    }

    public IEnumerator<Wait> RepeatShowLineWin(float dTime, float dIdleTime, int count, Action pass, Action end)
    {
        count--;
        if (count <= 0)
        {
            end();
            yield break;
        }
        pass();
        yield return Yielders.Get(dTime);
        ResetAllItem();
        ShowAllLineWin();
        yield return Yielders.Get(dIdleTime);
        startMachine(RepeatShowLineWin(dTime, dIdleTime, count, pass, end));
    }

    /// <summary>After a paid spin that won on lines: each winning line in turn, then all of them, three times over.</summary>
    public void RepeatLineWins(tagResult grid)
    {
        if (grid.goldWin <= 0 || grid.lines.Count == 0) return;
        var copy = grid.lines.ToList();
        float pass = copy.Count * 1.5f * 0.5f;
        startMachine(RepeatShowLineWin(pass, 1.5f, 4, () => startMachine(ShowAnimationLineWin(copy, 1f, 0.5f)), ResetAllItem));
    }

    public void ResetAllItem()
    {
        foreach (var item in items) item.ShowItem();
    }

    public void HideAnimationAllItem()
    {
        foreach (var item in items) item.HideAnimation();
    }

    /// <summary>The title for a win by its ratio to the stake, with its sound.</summary>
    public static (string Title, string Sound) GradeOf(long goldWin, int bet)
    {
        double ratio = goldWin / (double)(bet * SlotMachineController.MAX_LINE);
        return ratio < 1.5 ? ("txt_win", "SL_Win")
            : ratio < 3 ? ("txt_bigwin", "SL_Win")
            : ratio < 5 ? ("txt_megawin", "mega_win")
            : ("txt_superwin", "mega_win");
    }

    public void ShowWinEffect(long goldWin)
    {
        var win = view.m_WinEffectGO;
        win.Visible = true;
        win.Play();
        win.m_WinNumLB.Text = "0";
        startMachine(ShowEffectGoldLabel(win.m_WinNumLB, 0, goldWin, 1f, true));
        Bar.m_LastWinLB.Text = "0";
        startMachine(ShowEffectGoldLabel(Bar.m_LastWinLB, 0, goldWin, 1f, true));
        FlyToGoldLabel(goldWin, new SKPoint(0, -40), 14);
        var (title, sound) = GradeOf(goldWin, bet());
        win.m_WinTxtSpr.Image = title;
        PlaySound(sound);
    }

    public void HideWinEffect()
    {
        if (!view.IsDestroyed) view.m_WinEffectGO.Visible = false;
    }

    public void ShowJackpotWinEffect(long goldJackpotWin)
    {
        var effect = view.m_JackpotWinEffectGO;
        effect.Visible = true;
        effect.Play();
        effect.m_JackpotWinNumLB.Text = "0";
        startMachine(ShowEffectJackpotWinLabel(effect.m_JackpotWinNumLB, 0, goldJackpotWin, 3f, true));
        FlyToGoldLabel(goldJackpotWin, new SKPoint(0, -70), 24);
    }

    /// <summary>Coins fly from a point to the gold label a moment later and it counts up by the win; the gold the
    /// label is brought to moves at once.</summary>
    void FlyToGoldLabel(long gold, SKPoint from, int coins)
    {
        long shown = l_TracePlayerGold;
        delayMachine(1.5f, () =>
        {
            view.FlyCoins(from, coins);
            startMachine(ShowEffectGoldLabel(Bar.m_GoldLabel, shown, gold, 1f, false));
        });
        l_TracePlayerGold += gold;
    }

    public void HideJackpotWinEffect()
    {
        if (!view.IsDestroyed) view.m_JackpotWinEffectGO.Visible = false;
    }

    /// <summary>Counts the gold label up by what the bonus boxes held: at once while free spins go on, else in a second.</summary>
    public void AddBonus(long gold, bool freeSpinsGoOn)
    {
        if (freeSpinsGoOn)
        {
            l_TracePlayerGold += gold;
            Bar.m_GoldLabel.Text = FormatNumber.Instance.FormatAddChar(l_TracePlayerGold, ".");
            return;
        }
        startMachine(ShowEffectGoldLabel(Bar.m_GoldLabel, l_TracePlayerGold, gold, 1f, false));
        l_TracePlayerGold += gold;
    }

    public IEnumerator<Wait> ShowEffectGoldLabel(Label label, long goldOld, long goldChange, float dTime, bool bShowSignAdd) =>
        CountUp(label, goldOld, goldChange, dTime, bShowSignAdd, 20);

    public IEnumerator<Wait> ShowEffectJackpotWinLabel(Label label, long goldOld, long goldChange, float dTime, bool bShowSignAdd) =>
        CountUp(label, goldOld, goldChange, dTime, bShowSignAdd, 50);

    /// <summary>Equal steps; the first shows at once and the last after <paramref name="steps"/> - 1 waits.</summary>
    static IEnumerator<Wait> CountUp(Label label, long goldOld, long goldChange, float dTime, bool sign, int steps)
    {
        long step = goldChange / steps, value = goldOld;
        for (int i = 0; i < steps; i++)
        {
            value += step;
            label.Text = (sign ? "+" : "") + FormatNumber.Instance.FormatAddChar(value, ".");
            if (i < steps - 1) yield return Yielders.Get(dTime / steps);
        }
    }
}
