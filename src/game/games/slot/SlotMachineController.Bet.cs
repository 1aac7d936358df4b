using ChieuBai.Game.Games.Casino;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Shell.Ads;

namespace ChieuBai.Game.Games.Slot;

/// <summary>The slot's bet: plus and minus within the gold, the aid gift at the lowest bet, and the free-gold offer
/// when a spin is refused for gold.</summary>
public sealed partial class SlotMachineController
{
    public delegate void NotifyChangeBet();

    /// <summary>Raised after the player changed the bet with plus or minus; its handlers belong to the run.</summary>
    public static event NotifyChangeBet? OnNotifyChangeBet
    {
        add => Run.Current.State<BetHandlers>().Changed += value;
        remove => Run.Current.State<BetHandlers>().Changed -= value;
    }

    sealed class BetHandlers
    {
        public NotifyChangeBet? Changed;
    }

    public void OnAddBet()
    {
        Audio.PlaySound("click");
        if (!Bar.m_AddBetBtn.Enabled) return;
        int i = JackpotSlotMachineController.LevelOf(m_Bet);
        if (i == Config.SLOT_MACHINE_NUMBER_BET_LEVEL - 1) return;
        if (Player.m_lGold < 20L * Config.SLOT_MACHINE_BETS[i + 1]) return;
        SetBet(Config.SLOT_MACHINE_BETS[i + 1]);
        Raise();
    }

    public void OnMinusBet()
    {
        Audio.PlaySound("click");
        if (!Bar.m_MinusBetBtn.Enabled) return;
        int i = Config.SLOT_MACHINE_BETS.IndexOf(m_Bet);
        if (i <= 0) return;
        SetBet(Config.SLOT_MACHINE_BETS[i - 1]);
        Raise();
    }

    static void Raise() => Run.Current.State<BetHandlers>().Changed?.Invoke();

    void SetBet(int bet)
    {
        m_Bet = bet;
        Bar.m_BetLB.Text = FormatNumber.Instance.FormatShorter(m_Bet);
        Player.UpdateBet(m_Bet, Config.GAME_ID_SLOTMACHINE);
    }

    /// <summary>Lowers the bet to what the gold covers and, at the lowest bet, grants the aid gift while some remain.</summary>
    public void CorrectionBet()
    {
        long gold = Player.m_lGold;
        if (gold < (long)m_Bet * MAX_LINE)
        {
            int level = 0;
            for (int i = Config.SLOT_MACHINE_NUMBER_BET_LEVEL - 1; i >= 0; i--)
            {
                int bet = Config.SLOT_MACHINE_BETS[i];
                if (bet < m_Bet && gold >= (long)bet * MAX_LINE)
                {
                    level = i;
                    break;
                }
            }
            SetBet(Config.SLOT_MACHINE_BETS[level]);
            View.JackpotLabel.ResetJackpotUI();
        }
        if (m_Bet == Config.SLOT_MACHINE_BETS[0] && Player.m_lGold < (long)m_Bet * MAX_LINE && Player.g_AidNum < Config.MAX_AID_NUM)
        {
            Player.UpdateGold(Config.BONUS_AID);
            Toast("Chúc bạn giải trí vui vẻ. Chúng tôi xin gửi tặng bạn " + FormatNumber.Instance.FormatAddChar(Config.BONUS_AID, "."), true);
            Player.g_AidNum++;
            Prefs.SetInt(PlayerPrefsKey.__KEY_AID__, Player.g_AidNum);
            l_TracePlayerGold += Config.BONUS_AID;
            UpdatePlayerGoldUI();
        }
    }

    /// <summary>Opens the offer; only a spin refused for gold does.</summary>
    public void ShowConfirmWatchVideoFreeGold() => m_Offer.ShowConfirmWatchVideoFreeGold();

    /// <summary>The ad's report, recorded for the next frame.</summary>
    public void OnVideoFinished(VIDEO_TYPE videoType) => m_Offer.OnVideoFinished(videoType);

    public void CreditFreeGold(int gold)
    {
        Player.UpdateGold(gold);
        UpdatePlayerGoldUI();
    }

    // The slot has no tickets and no ticket panel, so no video ever grants them here.
    void IFreeResourceHost.CreditFreeTicket(int tickets) { }
}
