using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Lobby.Event;
using ChieuBai.Game.Shell;
using SkiaSharp;

namespace ChieuBai.Game.Games.Slot;

/// <summary>How the slot shows a win: the pay lines, the graded win effect, the jackpot effect and the counting
/// labels.</summary>
public sealed partial class SlotMachineController
{
    public void ShowAllLineWin() => ShowLines(Result.result.lines);

    public void ShowAllLineWinFreeSpin(int indexFreeSpin) => ShowLines(Result.freeSpinResult[indexFreeSpin].lines);

    void ShowLines(List<byte> lines)
    {
        foreach (var line in View.m_LineGO) line.Visible = false;
        for (int i = 0; i + 1 < lines.Count; i += 2) View.m_LineGO[lines[i] - 1].Visible = true;
    }

    /// <summary>Highlights one pay line (counted from 0) and the first <paramref name="numberItem"/> cells on it.</summary>
    public void ShowLinesAnimation(byte line, byte numberItem)
    {
        Audio.PlaySound("SL_Line");
        foreach (var l in View.m_LineGO) l.Visible = false;
        View.m_LineGO[line].Visible = true;
        ResetAllItem();
        var config = LineConfig.All[line];
        for (byte c = 0; c < MAX_COLUMN && c < numberItem; c++) m_Reels[c].CellOfRow(config.GetCol(c)).ShowAnimation();
    }

    public IEnumerator<Wait> ShowAnimationLineWin(List<byte> lines, float dTimeShow, float dTimeIdle)
    {
        for (int i = 0; i + 1 < lines.Count; i += 2)
        {
            ShowLinesAnimation((byte)(lines[i] - 1), lines[i + 1]);
            yield return Wait.Seconds(dTimeShow);
            HideAnimationAllItem();
            yield return Wait.Seconds(dTimeIdle);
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
        yield return Wait.Seconds(dTime);
        ResetAllItem();
        ShowAllLineWin();
        yield return Wait.Seconds(dIdleTime);
        StartMachine(RepeatShowLineWin(dTime, dIdleTime, count, pass, end));
    }

    public void ResetAllItem()
    {
        foreach (var item in m_Items) item.ShowItem();
    }

    public void HideAnimationAllItem()
    {
        foreach (var item in m_Items) item.HideAnimation();
    }

    /// <summary>The title for a win by its ratio to the stake, with its sound.</summary>
    public static (string Title, string Sound) GradeOf(long goldWin, int bet)
    {
        double ratio = goldWin / (double)(bet * MAX_LINE);
        return ratio < 1.5 ? ("txt_win", "SL_Win")
            : ratio < 3 ? ("txt_bigwin", "SL_Win")
            : ratio < 5 ? ("txt_megawin", "mega_win")
            : ("txt_superwin", "mega_win");
    }

    public void ShowWinEffect(long goldWin)
    {
        var win = View.m_WinEffectGO;
        win.Visible = true;
        win.Play();
        win.m_WinNumLB.Text = "0";
        StartMachine(ShowEffectGoldLabel(win.m_WinNumLB, 0, goldWin, 1f, true));
        Bar.m_LastWinLB.Text = "0";
        StartMachine(ShowEffectGoldLabel(Bar.m_LastWinLB, 0, goldWin, 1f, true));
        FlyToGoldLabel(goldWin, new SKPoint(0, -40), 14);
        var (title, sound) = GradeOf(goldWin, m_Bet);
        win.m_WinTxtSpr.Image = title;
        Audio.PlaySound(sound);
    }

    public void HideWinEffect()
    {
        if (IsShown) View.m_WinEffectGO.Visible = false;
    }

    public void ShowJackpotWinEffect(long goldJackpotWin)
    {
        var effect = View.m_JackpotWinEffectGO;
        effect.Visible = true;
        effect.Play();
        effect.m_JackpotWinNumLB.Text = "0";
        StartMachine(ShowEffectJackpotWinLabel(effect.m_JackpotWinNumLB, 0, goldJackpotWin, 3f, true));
        FlyToGoldLabel(goldJackpotWin, new SKPoint(0, -70), 24);
    }

    /// <summary>Coins fly from a point to the gold label a moment later and it counts up by the win; the gold the
    /// label is brought to moves at once.</summary>
    void FlyToGoldLabel(long gold, SKPoint from, int coins)
    {
        long shown = l_TracePlayerGold;
        DelayAction(1.5f, () =>
        {
            View.FlyCoins(from, coins);
            StartMachine(ShowEffectGoldLabel(Bar.m_GoldLabel, shown, gold, 1f, false));
        }, m_ListMachineCoroutine);
        l_TracePlayerGold += gold;
    }

    public void HideJackpotWinEffect()
    {
        if (IsShown) View.m_JackpotWinEffectGO.Visible = false;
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
            if (i < steps - 1) yield return Wait.Seconds(dTime / steps);
        }
    }
}
