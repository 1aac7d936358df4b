/*
 * Runs the phase between the start of a match and the deal. BeginBet posts an opening stake for
 * each seat but the banker's and sets the bots' clocks; PlayerBet and BotBet then replace those
 * stakes, each recorded both at the seat and with the banker. Each bet ends in CheckFinishBet,
 * which deals as soon as the seats playing against the banker have their b_IsBet flag set.
 */
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Bacay;

/// <summary>The betting phase at the Ba Cây table: the stakes every seat puts against the banker, the human's slider
/// and the bots' bets.</summary>
public sealed partial class BacayController
{
    public void BeginBet()
    {
        var v = m_View!;
        v.ButtonBar.Bet.Visible = masterId != 0;
        ShowStartButtons(false);
        var banker = m_Players[masterId];
        for (byte seat = 0; seat < MAX_PLAYER; seat++)
        {
            var p = m_Players[seat];
            p.b_IsBet = false;
            if (seat == masterId) continue;
            p.SetGoldBetMaster(m_TableBet);
            banker.UpdateGoldMasterReceived(m_TableBet, seat);
            CreateBetGoldEffect(seat, m_TableBet, true);
        }
        // Between two and seven seconds each. The banker's bot gets a clock too, but BotBet
        // returns at once for that seat.
        for (int seat = 1; seat < MAX_PLAYER; seat++) m_Players[seat].g_fTimeBet = 2 + Random.Range(0f, 5f);
        PlaySound("BacayBet");
    }

    /// <summary>The bet button opens the stake slider; pressed again it confirms the chosen stake.</summary>
    public void OnBetClick()
    {
        PlaySound("click");
        if (m_View == null || m_GameState != STATE_BET || masterId == 0) return;
        // The first press only opens the slider; the second closes it and bets m_CurValueBetInSld.
        if (!b_ShowBetPanel)
        {
            m_StakeSlider!.Open(m_TableBet);
            return;
        }
        m_StakeSlider!.Close();
        PlayerBet(m_CurValueBetInSld);
    }

    public void ResetBetPanel() => m_StakeSlider!.Reset(m_TableBet);

    public static int BetStep(float v) => BacayStakeSlider.BetStep(v);

    public void OnBetValueChange(float v)
    {
        if (m_View == null) return;
        m_StakeSlider!.OnValueChange(v, m_TableBet);
    }

    public void PlayerBet(int betGold)
    {
        if (masterId == 0 || m_GameState != STATE_BET) return;
        Human.b_IsBet = true;
        Human.SetGoldBetMaster(betGold);
        m_Players[masterId].UpdateGoldMasterReceived(betGold, 0);
        CreateBetGoldEffect(0, betGold, false);
        // Bots with a long wait are hurried once the human has bet: 5 seconds left becomes 0.6 to
        // 2.6, while 2 seconds left stays as it is.
        for (int seat = 1; seat < MAX_PLAYER; seat++)
            if (m_Players[seat].g_fTimeBet > 3) m_Players[seat].g_fTimeBet = 0.6f + Random.Range(0f, 2f);
        CheckFinishBet();
        PlaySound("BacayBet");
    }

    /// <summary>
    /// Does not set b_IsBet itself: the caller must do so first, or CheckFinishBet will not count
    /// this seat.
    /// </summary>
    public void BotBet(byte seat)
    {
        if (seat == masterId) return;
        var p = m_Players[seat];
        int bet = p.BotBet(m_TableBet);
        p.SetGoldBetMaster(bet);
        m_Players[masterId].UpdateGoldMasterReceived(bet, seat);
        CreateBetGoldEffect(seat, bet, false);
        CheckFinishBet();
        PlaySound("BacayBet");
    }

    public void CheckFinishBet()
    {
        // OnDealCard leaves STATE_BET, so a late call cannot deal a second time.
        if (m_GameState != STATE_BET) return;
        int bet = 0;
        for (int seat = 0; seat < MAX_PLAYER; seat++)
            if (seat != masterId && m_Players[seat].b_IsBet) bet++;
        // The banker makes up the one: with six seats, five placed bets start the deal.
        if (MAX_PLAYER == 1 + bet) OnDealCard();
    }

    public void CreateBetGoldEffect(byte seat, int betGold, bool bInitBet)
    {
        PlaySound("chip");
        var v = m_View!;
        v.FlyBetChip(seat, bInitBet);
        // The amount appears 0.2 seconds after the chip sets off.
        DelayAction(0.2f, () => v.InfoArea.ShowBet(seat, betGold));
    }
}
