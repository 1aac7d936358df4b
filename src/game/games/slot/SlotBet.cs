using ChieuBai.Game.Lobby.Event;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Slot;

/// <summary>The slot's bet per line: one of the machine's levels, kept in the profile, raised only while the gold
/// covers twenty lines of the next level, lowered to what the gold covers, and at the lowest level the aid gift
/// while some remain.</summary>
public sealed class SlotBet
{
    /// <summary>The bet per line.</summary>
    public int m_Bet = 100;

    ControlBar? bar;
    JackpotUI? jackpotLabel;
    Action? aided;

    static PlayerRole Player => Singleton<PlayerRole>.Instance;

    /// <summary>The handlers of the bet's change, which belong to the run.</summary>
    public sealed class Handlers
    {
        public SlotMachineController.NotifyChangeBet? Changed;

        public static Handlers OfRun => Run.Current.State<Handlers>();
    }

    /// <summary>Takes the stored bet onto a new screen's controls and binds plus and minus.</summary>
    /// <param name="aidGranted">Shows the aid gift, granted after the profile's gold was raised.</param>
    public void InitBet(ControlBar controls, JackpotUI jackpot, Action aidGranted)
    {
        bar = controls;
        jackpotLabel = jackpot;
        aided = aidGranted;
        bar.m_AddBetBtn.Clicked += _ => OnAddBet();
        bar.m_MinusBetBtn.Clicked += _ => OnMinusBet();
        m_Bet = Player.GetBet(Config.GAME_ID_SLOTMACHINE);
        if (m_Bet == 0) m_Bet = Config.SLOT_MACHINE_BETS[0];
        bar.m_BetLB.Text = FormatNumber.Instance.FormatShorter(m_Bet);
        jackpotLabel.ResetJackpotUI();
    }

    /// <summary>Plus and minus, while enabled; a change is raised to the run's handlers.</summary>
    public void OnAddBet() => Press(bar!.m_AddBetBtn, Raise);

    public void OnMinusBet() => Press(bar!.m_MinusBetBtn, Lower);

    static void Press(Engine.Widgets.Button button, Func<bool> change)
    {
        Singleton<AudioManager>.Instance.PlaySound("click");
        if (button.Enabled && change()) Handlers.OfRun.Changed?.Invoke();
    }

    /// <summary>The next level up, when the gold covers it; true when the bet changed.</summary>
    public bool Raise()
    {
        int i = JackpotSlotMachineController.LevelOf(m_Bet);
        if (i == Config.SLOT_MACHINE_NUMBER_BET_LEVEL - 1) return false;
        if (Player.m_lGold < 20L * Config.SLOT_MACHINE_BETS[i + 1]) return false;
        SetBet(Config.SLOT_MACHINE_BETS[i + 1]);
        return true;
    }

    /// <summary>The next level down; true when the bet changed.</summary>
    public bool Lower()
    {
        int i = Config.SLOT_MACHINE_BETS.IndexOf(m_Bet);
        if (i <= 0) return false;
        SetBet(Config.SLOT_MACHINE_BETS[i - 1]);
        return true;
    }

    void SetBet(int bet)
    {
        m_Bet = bet;
        bar!.m_BetLB.Text = FormatNumber.Instance.FormatShorter(m_Bet);
        Player.UpdateBet(m_Bet, Config.GAME_ID_SLOTMACHINE);
    }

    /// <summary>Lowers the bet to what the gold covers and, at the lowest bet, grants the aid gift while some
    /// remain.</summary>
    public void CorrectionBet()
    {
        long gold = Player.m_lGold;
        if (gold < (long)m_Bet * SlotMachineController.MAX_LINE)
        {
            int level = 0;
            for (int i = Config.SLOT_MACHINE_NUMBER_BET_LEVEL - 1; i >= 0; i--)
            {
                int bet = Config.SLOT_MACHINE_BETS[i];
                if (bet < m_Bet && gold >= (long)bet * SlotMachineController.MAX_LINE)
                {
                    level = i;
                    break;
                }
            }
            SetBet(Config.SLOT_MACHINE_BETS[level]);
            jackpotLabel!.ResetJackpotUI();
        }
        if (m_Bet != Config.SLOT_MACHINE_BETS[0] || Player.m_lGold >= (long)m_Bet * SlotMachineController.MAX_LINE
            || Player.g_AidNum >= Config.MAX_AID_NUM)
            return;
        Player.UpdateGold(Config.BONUS_AID);
        Player.g_AidNum++;
        Run.Current.Services.Prefs.SetInt(PlayerPrefsKey.__KEY_AID__, Player.g_AidNum);
        aided?.Invoke();
    }
}
