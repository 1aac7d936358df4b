using ChieuBai.Engine.Motion;
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Shedding;

/// <summary>The stake and the table mode of a shedding table: the stored bet, the rule that keeps it within the gold,
/// and the choice dialog.</summary>
public abstract partial class SheddingController<TMatch, TPlayer, TSet>
{
    /// <summary>The stored bet, lowered to the first stake for this visit when the gold does not cover it; a
    /// profile too poor even for that is topped up to it.</summary>
    void InitBet()
    {
        var role = PlayerRole.Instance;
        m_Mode = role.GetMode(GameId);
        var bet = role.GetBet(GameId);
        if (bet == 0)
            bet = Config.BETS[0];
        ApplyStakeRule(bet);
    }

    void ApplyStakeRule(int bet)
    {
        var role = PlayerRole.Instance;
        if (role.m_lGold < (long)MinRatio * bet)
            bet = Config.BETS[0];
        if (role.m_lGold < (long)MinRatio * Config.BETS[0])
            role.SetGold((long)MinRatio * Config.BETS[0]);
        m_Match.m_Bet = bet;
        if (View != null)
        {
            View.m_LBBetInfo.Text = "Cược: " + FormatNumber.Instance.FormatShorter(bet);
            View.StakeIcon.X = View.m_LBBetInfo.X - View.m_LBBetInfo.TextWidth / 2 - 22;
            View.m_LBTableInfo.Text = Config.GetTableName(bet);
        }
    }

    public void OnChooseBetBtn()
    {
        if (m_GameState != STATE_NEW_MATCH || View == null)
            return;
        var max = TableOptionController.MaxAffordableIndex(PlayerRole.Instance.m_lGold, MinRatio);
        var index = Math.Max(0, Config.BETS.IndexOf(m_Match.m_Bet));
        View.Options.Visible = true;
        View.Options.InitCurrentBetIndex(index, max, PlayerRole.Instance.m_lGold, m_Mode);
    }

    public void OnChooseBetOk()
    {
        var v = View;
        if (v == null || !v.Options.Visible || m_GameState != STATE_NEW_MATCH)
            return;
        v.Options.Visible = false;
        var index = v.Options.GetCurrentBetIndex();
        var mode = v.Options.GetMode();
        var bet = index >= 0 && index < Config.BETS.Length ? Config.BETS[index] : m_Match.m_Bet;
        if (bet == m_Match.m_Bet && mode == m_Mode)
            return;
        if (bet != m_Match.m_Bet)
            PlayerRole.Instance.UpdateBet(bet, GameId);
        if (mode != m_Mode)
            PlayerRole.Instance.UpdateMode(mode, GameId);
        var modeChanged = mode != m_Mode;
        m_Mode = mode;
        ApplyStakeRule(bet);
        ShowButtonStart(false, false);
        var full = m_Mode == Config.MODE_FULL;
        if (modeChanged && !full)
            // The side seats slide out and leave the table.
            foreach (var s in new[] { 1, 3 })
                if (m_PlayerViews[s] is { } leaving)
                {
                    m_PlayerViews[s] = null;
                    DelayAction(0, () => leaving.MoveTo(m_VecPosPlayerInvisible[s], 0.4f).Then(leaving.Destroy));
                }
        m_Match.SetSeats(full);
        // New side seats wait off the table and come in with the others.
        foreach (var s in m_Match.TakenSeats.Where(s => s != 0 && m_PlayerViews[s] == null))
            CreatePlayer(s, m_VecPosPlayerInvisible[s]);
        foreach (var s in m_Match.TakenSeats.Where(s => s != 0))
            ReplacePlayer(s);
        DelayAction(1.6f, () =>
        {
            if (m_GameState == STATE_NEW_MATCH)
                ShowButtonStart(true, true);
        });
    }
}
