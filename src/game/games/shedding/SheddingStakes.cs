using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Shedding;

/// <summary>The stake and the table mode of a shedding table: the stored bet, the rule that keeps it within the gold,
/// and the choice dialog. The bet itself is the match's, so that a stored match keeps it.</summary>
public sealed class SheddingStakes(Func<int> gameId, Func<int> minRatio, Func<int> bet, Action<int> setBet, Func<SheddingTableView?> view)
{
    public int Mode;

    /// <summary>The stored bet, lowered to the first stake for this visit when the gold does not cover it; a
    /// profile too poor even for that is topped up to it.</summary>
    public void InitBet()
    {
        var role = PlayerRole.Instance;
        Mode = role.GetMode(gameId());
        var stored = role.GetBet(gameId());
        if (stored == 0)
            stored = Config.BETS[0];
        ApplyStakeRule(stored);
    }

    public void ApplyStakeRule(int stake)
    {
        var role = PlayerRole.Instance;
        var ratio = minRatio();
        if (role.m_lGold < (long)ratio * stake)
            stake = Config.BETS[0];
        if (role.m_lGold < (long)ratio * Config.BETS[0])
            role.SetGold((long)ratio * Config.BETS[0]);
        setBet(stake);
        if (view() is { } v)
        {
            v.m_LBBetInfo.Text = "Cược: " + FormatNumber.Instance.FormatShorter(stake);
            v.StakeIcon.X = v.m_LBBetInfo.X - v.m_LBBetInfo.TextWidth / 2 - 22;
            v.m_LBTableInfo.Text = Config.GetTableName(stake);
        }
    }

    /// <summary>Opens the dialog at the current bet, offering the bets the gold covers.</summary>
    public void OpenDialog(TableOptionController options)
    {
        var max = TableOptionController.MaxAffordableIndex(PlayerRole.Instance.m_lGold, minRatio());
        var index = Math.Max(0, Config.BETS.IndexOf(bet()));
        options.Visible = true;
        options.InitCurrentBetIndex(index, max, PlayerRole.Instance.m_lGold, Mode);
    }

    /// <summary>Closes the dialog and takes its answer, storing a changed bet or mode; says whether anything
    /// changed and whether the mode did.</summary>
    public (bool Changed, bool ModeChanged) Choose(TableOptionController options)
    {
        options.Visible = false;
        var index = options.GetCurrentBetIndex();
        var mode = options.GetMode();
        var chosen = index >= 0 && index < Config.BETS.Length ? Config.BETS[index] : bet();
        if (chosen == bet() && mode == Mode)
            return (false, false);
        if (chosen != bet())
            PlayerRole.Instance.UpdateBet(chosen, gameId());
        if (mode != Mode)
            PlayerRole.Instance.UpdateMode(mode, gameId());
        var modeChanged = mode != Mode;
        Mode = mode;
        ApplyStakeRule(chosen);
        return (true, modeChanged);
    }
}
