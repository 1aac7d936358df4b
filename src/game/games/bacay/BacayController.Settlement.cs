/*
 * Closes a match in a fixed order: hands up, points summed, next banker chosen, gold settled,
 * jackpot updated, bank handed on. The order matters because settlement and the bots' learning
 * must still see the banker who played this match. The result appears at the seats after a delay,
 * from the gold changes the settlement left in the players.
 */
using ChieuBai.Game.Shell;
using ChieuBai.Game.Lobby.Event;
using ChieuBai.Game.Shell.Ads;

namespace ChieuBai.Game.Games.Bacay;

/// <summary>The end of a Ba Cây match: the settlement, the jackpot pool, the change of banker and the result shown at
/// the seats.</summary>
public sealed partial class BacayController
{
    public void FinishMatch()
    {
        if (m_GameState != STATE_SHOW_CARD) return;
        var v = m_View!;
        var role = PlayerRole.Instance;
        ForceAllPlayerShowCard();
        m_fTimeFinishMatch = MAX_TIME_FINISH_MATCH;
        // Leaving STATE_SHOW_CARD here keeps a later CheckFinishMatch from settling the same match
        // again.
        m_GameState = STATE_FINISH;
        EnableBack(true);
        v.BetTimer.Visible = false;
        v.ShowTimer.Visible = false;
        v.ButtonBar.ShowCards.Visible = false;
        role.g_CountNumberMatchBacay++;
        Prefs.SetInt(PlayerPrefsKey.__KEY_COUNT_MATCH_BACAY__, role.g_CountNumberMatchBacay);

        foreach (var p in m_Players) p.SumPoint();
        m_Banker.ChooseNewMaster(m_Players);
        bool wonJackpot = Human.g_bTenAtdo;
        int fees = BacaySettlement.Settle(m_Players, masterId);
        EventTaskManager.Instance.HandleGameBacay(Human.g_lGoldChange, wonJackpot);
        // The match's fees go to the jackpot either way: Win turns them into the human's bonus,
        // UpdateJackpot takes them when it was not won. A win also replaces the usual finish time
        // with TIME_FINISH_JACKPOT.
        if (wonJackpot)
        {
            m_fTimeFinishMatch = TIME_FINISH_JACKPOT;
            Human.BonusGold(m_Jackpot.Win(fees));
        }
        else
        {
            m_Jackpot.UpdateJackpot(fees, 3);
        }
        for (int seat = 1; seat < MAX_PLAYER; seat++)
            if (seat != masterId) m_Players[seat].UpdateBetStrategyWhenFinishMatch();
        // Comes after the last use of masterId for this match, since it may change the banker.
        m_Banker.TakeBank(Prefs);
        ShowResult(1.5f);
        // A total of 0, 1 or 2 makes the next deal a helped one, if the stake allows it.
        Human.g_bNeedControlCard = Human.g_TotalPoints < 3;
        // With more than two launches counted, ads follow matches 3, 7, 11 and so on.
        if (role.g_CountLauch > 2 && role.g_CountNumberMatchBacay % 4 == 3) ShowAds();
    }

    void ShowAds() => DelayAction(8, () => AdsController.Instance.ShowAdsVideo());

    public void ShowResult(float delay) => DelayAction(delay, () =>
    {
        var v = m_View!;
        for (int seat = 0; seat < MAX_PLAYER; seat++)
        {
            var p = m_Players[seat];
            p.UpdateUILabelGold();
            // An unchanged purse gets neither mark, though the sound below counts it as a win.
            if (p.g_lGoldChange > 0) p.View?.SetSprWinner();
            else if (p.g_lGoldChange < 0) p.View?.SetSprLoser();
            v.ResultArea.ShowChange(seat, p.g_lGoldChange);
        }
        PlaySound(Human.g_lGoldChange < 0 ? "lose" : "win");
    });

    public void ShowNewMaster() => m_Banker.ShowNewMaster(m_Players);
}
