/*
 * Gives the controller's other steps one set of calls for showing wins and hands each on to
 * m_Wins. Calls that return nothing are skipped while m_Wins is null, but those that return a
 * routine need it to be set, since there would be no routine to hand back. GradeOf goes to the
 * static method and needs no display at all.
 */
using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Widgets;

namespace ChieuBai.Game.Games.Slot;

/// <summary>How the slot shows a win: the pay lines, the graded win effect, the jackpot effect and the counting
/// labels.</summary>
public sealed partial class SlotMachineController
{
    public void ShowAllLineWin() => m_Wins?.ShowAllLineWin();
    public void ShowAllLineWinFreeSpin(int indexFreeSpin) => m_Wins?.ShowAllLineWinFreeSpin(indexFreeSpin);
    public void ShowLinesAnimation(byte line, byte numberItem) => m_Wins?.ShowLinesAnimation(line, numberItem);
    public IEnumerator<Wait> ShowAnimationLineWin(List<byte> lines, float dTimeShow, float dTimeIdle) =>
        m_Wins!.ShowAnimationLineWin(lines, dTimeShow, dTimeIdle);
    /// <summary>
    /// EndOfPaidSpin passes a start of ShowAnimationLineWin as the pass and ResetAllItem as the
    /// end, and has StartMachine run the routine returned here.
    /// </summary>
    public IEnumerator<Wait> RepeatShowLineWin(float dTime, float dIdleTime, int count, Action pass, Action end) =>
        m_Wins!.RepeatShowLineWin(dTime, dIdleTime, count, pass, end);
    public void ResetAllItem() => m_Wins?.ResetAllItem();
    public void HideAnimationAllItem() => m_Wins?.HideAnimationAllItem();
    public static (string Title, string Sound) GradeOf(long goldWin, int bet) => SlotWinDisplay.GradeOf(goldWin, bet);
    public void ShowWinEffect(long goldWin) => m_Wins?.ShowWinEffect(goldWin);
    public void HideWinEffect() => m_Wins?.HideWinEffect();
    public void ShowJackpotWinEffect(long goldJackpotWin) => m_Wins?.ShowJackpotWinEffect(goldJackpotWin);
    public void HideJackpotWinEffect() => m_Wins?.HideJackpotWinEffect();
    public IEnumerator<Wait> ShowEffectGoldLabel(Label label, long goldOld, long goldChange, float dTime, bool bShowSignAdd) =>
        m_Wins!.ShowEffectGoldLabel(label, goldOld, goldChange, dTime, bShowSignAdd);
    public IEnumerator<Wait> ShowEffectJackpotWinLabel(Label label, long goldOld, long goldChange, float dTime, bool bShowSignAdd) =>
        m_Wins!.ShowEffectJackpotWinLabel(label, goldOld, goldChange, dTime, bShowSignAdd);
}
