using ChieuBai.Game.Games.Table;

namespace ChieuBai.Game.Games.Tala;

/// <summary>The Tá lả table's stake and mode: the stored bet kept within the gold, and the choice dialog.</summary>
public sealed partial class TalaController
{
    void InitBet()
    {
        m_Mode = profile.GetMode() == MODE_SOLO ? MODE_SOLO : MODE_FULL;
        m_Bet = profile.GetBet();
        if (m_Bet == 0)
            m_Bet = profile.Bets[0];
        AffordBet();
    }

    /// <summary>A bet the profile cannot cover falls back to the lowest for this visit; a poor profile is given enough for it.</summary>
    void AffordBet()
    {
        if (profile.Gold < MIN_RATIO * (long)m_Bet)
            m_Bet = profile.Bets[0];
        if (profile.Gold < MIN_RATIO * (long)profile.Bets[0])
            profile.SetGold(MIN_RATIO * (long)profile.Bets[0]);
    }

    /// <summary>Opens the bet and mode dialog at the current bet, offering the bets the gold covers.</summary>
    public void OnChooseBetBtn()
    {
        if (m_GameState != STATE_NEW_MATCH || m_Transform == null)
            return;
        var dialog = m_Transform.BetDialog;
        int index = Math.Max(0, profile.Bets.ToList().IndexOf(m_Bet));
        dialog.Visible = true;
        dialog.InitCurrentBetIndex(index, TableOptionController.MaxAffordableIndex(profile.Gold, MIN_RATIO), profile.Gold, m_Mode);
    }

    void OnChooseBetOkBtn()
    {
        if (m_Transform is not { BetDialog.Visible: true } table)
            return;
        table.BetDialog.Visible = false;
        OnChooseBetOk(table.BetDialog.GetCurrentBetIndex(), table.BetDialog.GetMode());
    }

    /// <summary>Changes the bet or the mode from the dialog; only while waiting for Start. The bots leave and new
    /// ones sit down; Start comes back once they have.</summary>
    public void OnChooseBetOk(int betIndex, int mode)
    {
        if (m_GameState != STATE_NEW_MATCH)
            return;
        bool betChanged = betIndex >= 0 && betIndex < profile.Bets.Count && profile.Bets[betIndex] != m_Bet
            && profile.Gold >= MIN_RATIO * (long)profile.Bets[betIndex];
        bool modeChanged = mode is MODE_SOLO or MODE_FULL && mode != m_Mode;
        if (!betChanged && !modeChanged)
            return;
        if (betChanged)
        {
            m_Bet = profile.Bets[betIndex];
            View.ShowBet(m_Bet);
            profile.UpdateBet(m_Bet);
        }
        if (modeChanged)
        {
            m_Mode = mode;
            profile.UpdateMode(m_Mode);
            if (m_Mode == MODE_SOLO)
                m_Players[1] = m_Players[3] = null;
            else
                foreach (var seat in new[] { 1, 3 })
                    CreatePlayer(seat);
        }
        var replaced = new List<int>();
        for (int seat = 1; seat < MAX_PLAYER; seat++)
            if (m_Players[seat] is { } bot)
            {
                SetBotInfo(bot);
                replaced.Add(seat);
            }
        ShowButton(false, false, false, false, false, false, false);
        View.ShowSeats(m_Players, replaced);
        DelayAction(1.6f, () => ShowButtonStart(true, true));
    }
}
